using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>The splash video hook, before the first scene. The desktop player has no video playback.</summary>
public static class SplashMovie
{
    public static void Play()
    {
        var path = VornSettings.settings.splash_video_path;
        if (string.IsNullOrEmpty(path)) return;
        GameEngine.Current.Log.Info($"Splash video \"{path}\" is not played: this platform plays no video.");
    }
}
