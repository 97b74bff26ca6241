using System.Collections;
using Dromble.Engine;
using Vorn.SceneManagement;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The base of the framework's loadables: loads once, at once or for the next scene change, may show byte
/// progress, and with dependent scenes acts as an offer of priority 40 that queues itself for those scenes.
/// </summary>
public abstract class LoadableObject : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;
    public const byte modeLoadAsync = 1;
    public const byte modeLoadForNextScene = 2;
    public const int OfferPriority = 40;

    protected LoadableObject(string identifier) => this.identifier = identifier;

    public string identifier { get; protected set; }
    public bool isDone { get; protected set; }
    public byte loadMode { get; protected set; }
    public bool loadPrepared { get; protected set; }
    public IReadOnlyCollection<string>? dependent_scenes { get; protected set; }
    public long content_length { get; protected set; }

    public abstract float progress { get; }

    /// <summary>The work itself.</summary>
    public abstract IEnumerator GetInstruction();

    public virtual void Dispose() => isDone = true;

    public LoadableObject LoadForNextScene()
    {
        if (isDone) VornDebugExtensions.Error(VornDebug.SceneLoader, "LoadableObject already loaded, but you try call LoadForNextScene().");
        else SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject Preload() => LoadForNextScene();

    public LoadableObject SetNecessaryAll() => LoadForNextScene();

    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared) return this;
        loadMode = modeLoadAsync;
        CoroutineHandler.Start(DefaultLoader(), false);
        return this;
    }

    /// <summary>On the boot scene the loading starts with the first scene change; elsewhere at once.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (isDone)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "LoadableObject already loaded, but you try call LoadOnZeroScene().");
            return this;
        }
        if (!loadPrepared && SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene) LoadAsync();
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject SetNecessaryFor(IReadOnlyCollection<string> scenes)
    {
        if (isDone) return this;
        var running = SceneLoaderBase.GetTransitionHandler();
        if (running is not null && (scenes.Count == 0 || scenes.Contains(running.target_scene)))
        {
            SceneLoaderBase.AddLoadable(this);
            if (dependent_scenes is not null) SceneLoaderBase.RemoveOffer(this);
        }
        else if (dependent_scenes is null)
        {
            dependent_scenes = scenes;
            SceneLoaderBase.AddOffer(this);
        }
        dependent_scenes = scenes;
        return this;
    }

    public LoadableObject ClearNecessaryAll()
    {
        if (isDone) return this;
        SceneLoaderBase.RemoveOffer(this);
        SceneLoaderBase.RemoveLoadable(this);
        dependent_scenes = null;
        return this;
    }

    /// <summary>The routine the queue runs: the loader, or a wait for the loader that already runs.</summary>
    public IEnumerator GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? new WaitUntilDone(this) : DefaultLoader();
    }

    public string GetProgressBytesString() =>
        content_length == 0 ? "" : BytesToString((long)(progress * content_length), content_length);

    /// <summary>"512/2048 bytes" as 0.5/2 Kb: both numbers in the total's unit, rounded to 2 decimals.</summary>
    public static string BytesToString(long current, long total)
    {
        string[] units = { "b", "Kb", "Mb", "Gb", "Tb", "Pb" };
        var e = 0;
        while (e < units.Length - 1 && total >= (long)Math.Pow(1024, e + 1)) e++;
        var p = Math.Pow(1024, e);
        return Number(current / p) + "/" + Number(total / p) + " " + units[e];
    }

    public bool IsValidURL()
    {
        try { return Uri.TryCreate(identifier, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps; }
        catch (Exception) { return false; }
    }

    private static string Number(double value) =>
        Math.Round(value, 2, MidpointRounding.ToEven).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator DefaultLoader()
    {
        isDone = false;
        loadPrepared = true;
        var finished = false;
        try
        {
            yield return GetInstruction();
            finished = true;
        }
        finally
        {
            // Stopped half-way (the scene change that ran it was stopped): nothing loads it any more, so the
            // next change starts it again rather than waiting for it.
            if (!finished && !isDone) loadPrepared = false;
        }
        if (loadPrepared) isDone = true;
    }

    // As a scene offer.

    int ISceneOffer.priority => OfferPriority;

    bool ISceneOffer.IsEmpty() => false;

    bool ISceneOffer.IsValid() => !isDone && dependent_scenes is not null;

    OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene && dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(target_scene)))
            SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    IReadOnlyCollection<string>? ISceneOffer.ScenesList() => dependent_scenes;

    string? ISceneOffer.OfferScene() => null;

    /// <summary>Any routine as a loadable; its progress is a sawtooth that only shows activity.</summary>
    public sealed class LoadableEnumerator : LoadableObject
    {
        private const float SawtoothRate = 0.3f;
        private readonly IEnumerator instruction;

        public LoadableEnumerator(IEnumerator instruction, string identifier) : base(identifier) => this.instruction = instruction;

        public override float progress => Time.Now * SawtoothRate % 1f;

        public override IEnumerator GetInstruction() => instruction;
    }

    /// <summary>Waits, a frame at a time, until its loadable is done.</summary>
    public sealed class WaitUntilDone : IEnumerator
    {
        private readonly ILoadable loadable;

        public WaitUntilDone(ILoadable loadable) => this.loadable = loadable;

        public object? Current => null;

        public bool MoveNext() => !loadable.isDone;

        public void Reset() { }
    }
}
