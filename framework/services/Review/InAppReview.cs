using Dromble.Engine;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn.Services;

/// <summary>
/// Asks the platform for its review sheet and opens the app's store page when that fails. The caller is
/// always called back, on the main thread, on a later frame.
/// </summary>
public static class InAppReview
{
    /// <summary>Replaces the device's review sheet (tests make it fail).</summary>
    public static Func<IReviewSheet>? SheetFactory
    {
        get => GameEngine.Current.Local(() => new Holder()).Factory;
        set => GameEngine.Current.Local(() => new Holder()).Factory = value;
    }

    public static void Launch(Action? callback)
    {
        if (ServicePlatform.IsMobile)
        {
            new InAppReviewRequest(callback, SheetFactory?.Invoke() ?? new SimulatedReviewSheet()).launch();
            return;
        }
        OpenBrowser();
        callback?.Invoke();
    }

    /// <summary>The app's store page from the settings; in the editor only logged.</summary>
    public static void OpenBrowser()
    {
        var link = ServiceSettings.Current.app_store_link;
        if (ServicePlatform.IsEditor)
        {
            VornDebugExtensions.Warning(VornDebug.SceneLoader, "Open URL: " + link);
            return;
        }
        if (link.Length > 1) LinkLauncher.Open(link);
    }

    private sealed class Holder
    {
        public Func<IReviewSheet>? Factory;
    }
}

/// <summary>The platform's review sheet: it reports that it finished or failed, possibly from another thread.</summary>
public interface IReviewSheet
{
    void Launch(Action onComplete, Action onFailed);
}

/// <summary>The simulated device's review sheet: it reports finished on a later frame.</summary>
public sealed class SimulatedReviewSheet : IReviewSheet
{
    public void Launch(Action onComplete, Action onFailed)
    {
        GameEngine.Current.Log.Info("Simulated review sheet: the rating stays on this device.");
        LaterFrames.Of(GameEngine.Current).NextFrame(onComplete);
    }
}

/// <summary>One review request with its please-wait panel; both outcomes end in the caller's callback.</summary>
public sealed class InAppReviewRequest
{
    private readonly Action? callback;
    private readonly IReviewSheet sheet;
    private readonly GameEngine engine;
    private WarningPanel? progressPanel;

    public InAppReviewRequest(Action? callback, IReviewSheet sheet)
    {
        this.callback = callback;
        this.sheet = sheet;
        engine = GameEngine.Current;
    }

    public void launch()
    {
        progressPanel = WarningPanel.ShowPleaseWait(true, true);
        try { sheet.Launch(onComplete, onFailed); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or IOException)
        {
            VornDebugExtensions.Exception(VornDebug.SceneLoader, "Launch In-App review failed", e);
            onFailed();
        }
    }

    public void onFailed()
    {
        NextFrameCall.Add(engine, InAppReview.OpenBrowser);
        onComplete();
    }

    public void onComplete()
    {
        var panel = progressPanel;
        NextFrameCall.Add(engine, () =>
        {
            if (panel is { IsDestroyed: false }) panel.HideMessage();
        });
        if (callback is not null) NextFrameCall.Add(engine, callback);
    }
}
