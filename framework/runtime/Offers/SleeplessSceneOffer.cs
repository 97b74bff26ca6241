using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>Keeps the screen awake on its scenes: at each change it sets the sleep timeout for the coming scene and lets the change pass.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    public const int NeverSleep = -1;
    public const int SleepSeconds = 60;

    public int priority => 80;

    public virtual bool IsNeverSleepScreen() => false;

    public bool IsEmpty()
    {
        if (IsNeverSleepScreen())
        {
            SetNeverSleep(true);
            return true;
        }
        return ScenesList() is not { Count: > 0 };
    }

    public bool IsValid()
    {
        if (ScenesList() is { Count: > 0 }) return true;
        SetNeverSleep(false);
        return false;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene) SetNeverSleep(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }

    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) == true;

    public string? OfferScene() => null;

    public abstract IReadOnlyCollection<string>? ScenesList();

    public static void SetNeverSleep(bool neverSleep) => Screen.SleepTimeout = neverSleep ? NeverSleep : SleepSeconds;

    public static void SetSleepTimeout(bool neverSleep) => SetNeverSleep(neverSleep);
}

/// <summary>The game's scenes on which the screen must not sleep: every stage but the food market and the final scene.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private const int FirstAwake = (int)Scenes.MainMenu;
    private const int LastAwake = (int)Scenes.LevelMap;

    public readonly HashSet<string> slepless_scenes = new();

    public SleeplessSceneOffer()
    {
        foreach (var scene in Enum.GetValues<Scenes>())
            if ((int)scene >= FirstAwake && (int)scene <= LastAwake) Utils.Add(slepless_scenes, scene);
    }

    public override IReadOnlyCollection<string> ScenesList() => slepless_scenes;
}
