using Dromble.Game.Shell;

namespace BeachFeeding;

/// <summary>
/// Asks the device about other apps and opens one. On the desktop no other app can be opened from the game, so
/// every app counts as not installed and nothing is run; both questions only log what they were asked.
/// </summary>
public static class AndroidExtensions
{
    public static bool IsAppInstalled(string bundleID)
    {
        Logger.Message($"Asked whether {bundleID} is installed: other apps cannot be opened here.");
        return false;
    }

    public static void RunAppIfInstalled(string bundleID)
    {
        Logger.Message("Launching " + bundleID);
        if (!IsAppInstalled(bundleID)) Logger.Message($"{bundleID} is not installed.");
    }
}
