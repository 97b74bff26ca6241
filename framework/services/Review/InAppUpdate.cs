using System.Collections;
using Dromble.Engine;
using Vorn.SceneManagement;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn.Services;

/// <summary>
/// The update check at launch: a loadable the first scene change waits for until the platform reports that
/// no update will be installed. Our bridge always reports, also when it fails, and a check that hears nothing
/// for the settings' timeout ends, so the first change never waits for ever.
/// </summary>
public static class InAppUpdate
{
    public interface IPlatform
    {
        void CheckForUpdates(InAppUpdateLoadable loadable);
    }

    /// <summary>Before the first scene: nothing on the desktop and in the editor; on a device the check is queued.</summary>
    public static void Init()
    {
        if (!ServicePlatform.IsMobile) return;
        SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(PlatformFactory?.Invoke() ?? new SimulatedUpdate()));
    }

    /// <summary>Replaces the device's update bridge (tests script it).</summary>
    public static Func<IPlatform>? PlatformFactory
    {
        get => GameEngine.Current.Local(() => new Holder()).Factory;
        set => GameEngine.Current.Local(() => new Holder()).Factory = value;
    }

    private sealed class Holder
    {
        public Func<IPlatform>? Factory;
    }
}

/// <summary>The simulated device's store: there is never a newer version, reported on a later frame.</summary>
public sealed class SimulatedUpdate : InAppUpdate.IPlatform
{
    public void CheckForUpdates(InAppUpdateLoadable loadable) =>
        LaterFrames.Of(GameEngine.Current).NextFrame(loadable.OnSkippedAppUpdate);
}

/// <summary>The update check as the scene loader waits for it, with the download's progress while one loads.</summary>
public sealed class InAppUpdateLoadable : ILoadable
{
    private volatile bool isUpdateInProgress = true;
    private InAppUpdate.IPlatform? platform;

    public InAppUpdateLoadable(InAppUpdate.IPlatform platform) => this.platform = platform;

    public long totalBytes { get; private set; }
    public string progressString { get; private set; } = "...";

    public string identifier => "Update application version";
    public bool isDone => !isUpdateInProgress;
    public float progress { get; private set; }

    public string? GetProgressBytesString() => progressString;

    public void OnSkippedAppUpdate()
    {
        platform = null;
        isUpdateInProgress = false;
    }

    public void OnBeginLoadUpdate(long total)
    {
        totalBytes = total;
        progress = 0;
    }

    public void OnLoadProgressChanged(long loadedBytes)
    {
        progress = totalBytes > 0 ? (float)loadedBytes / totalBytes : 0;
        progressString = LoadableObject.BytesToString(loadedBytes, totalBytes);
    }

    public void Dispose() => OnSkippedAppUpdate();

    public IEnumerator GetEnumerator()
    {
        if (platform is { } bridge)
        {
            try { bridge.CheckForUpdates(this); }
            catch (Exception e)
            {
                VornDebugExtensions.Exception(VornDebug.SceneLoader, "Check app version", e);
                OnSkippedAppUpdate();
            }
        }
        var giveUp = Time.UnscaledNow + ServiceSettings.Current.update_check_timeout;
        while (isUpdateInProgress)
        {
            // A download that reports progress is waited for; a check that stays silent is not.
            if (totalBytes == 0 && Time.UnscaledNow > giveUp)
            {
                VornDebugExtensions.Warning(VornDebug.SceneLoader, "Check app version: no answer from the store, the game goes on.");
                OnSkippedAppUpdate();
                break;
            }
            yield return null;
        }
    }
}
