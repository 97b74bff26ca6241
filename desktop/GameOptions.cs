/*
 * Turns the command-line arguments into one immutable record that GameWindow.Open reads for the
 * window size, data folder, platform, language and pacing. Parse checks the values in turn and
 * stops at the first bad one, so a record exists only when all of them passed. A null result has
 * two meanings, told apart by the out parameters: an error to report, or help already printed.
 * Language and Paced have no switch here and keep their initial values unless other code sets
 * them.
 */
using System.CommandLine;
using Dromble.Engine;

namespace Dromble.Desktop;

/// <summary>The game's command line.</summary>
public sealed record GameOptions(string? Scene, int Width, int Height, string DataDir, PlatformKind Platform)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The language the device reports; null to read it from the environment. The tour sets it.</summary>
    public string? Language { get; init; }

    /// <summary>Hold frames to 60 a second. The tour turns it off to time frames by their work alone.</summary>
    public bool Paced { get; init; } = true;

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet. Without it the lookup
    /// would give an empty string, and the combined path would become relative to the current
    /// directory.
    /// </summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "dromble-journey");

    /// <summary>Reads the options; null with <paramref name="error"/> set (one line) when they are wrong, or when help was printed.</summary>
    public static GameOptions? Parse(string[] args, IEnumerable<string> sceneNames, out string? error, out bool helpShown)
    {
        error = null;
        helpShown = false;
        var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the boot scene.", HelpName = "NAME" };
        var size = new Option<string?>("--size") { Description = "Window size, for example 1280x720.", HelpName = "WxH" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved preferences and progress.", HelpName = "DIR" };
        var platform = new Option<string?>("--platform") { Description = "desktop (default), android, ios or editor: the simulated devices show test ads and prompts.", HelpName = "NAME" };
        var root = new RootCommand("Dromble Journey: a picture-book journey for children of three to six.") { scene, size, dataDir, platform };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error = result.Errors[0].Message;
            return null;
        }
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            result.Invoke();
            helpShown = true;
            return null;
        }

        var sceneName = result.GetValue(scene);
        if (sceneName is not null && !sceneNames.Contains(sceneName))
        {
            error = $"Unknown scene \"{sceneName}\". Known scenes: {string.Join(", ", sceneNames)}.";
            return null;
        }
        var (w, h) = (DefaultWidth, DefaultHeight);
        // Without --size the && stops early and the defaults stay; with it, TryParseSize
        // overwrites both numbers.
        if (result.GetValue(size) is { } sizeText && !TryParseSize(sizeText, out w, out h))
        {
            error = $"Bad size \"{sizeText}\": give width and height in pixels, like 1280x720 (320 to 8192 each).";
            return null;
        }
        var kind = PlatformKind.Desktop;
        if (result.GetValue(platform) is { } p && !Enum.TryParse(p, ignoreCase: true, out kind))
        {
            error = $"Unknown platform \"{p}\": use desktop, android, ios or editor.";
            return null;
        }
        var folder = result.GetValue(dataDir);
        // Null means the option was absent and selects the default folder below. A NUL character
        // would make the file calls throw ArgumentException, which the window's data folder check
        // does not catch.
        if (folder is not null && (folder.Trim().Length == 0 || folder.Contains('\0')))
        {
            error = $"Bad data folder \"{folder}\": give the path of a folder to save progress in.";
            return null;
        }
        return new GameOptions(sceneName, w, h, folder ?? DefaultDataDir(), kind);
    }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Lower-casing lets 1280X720 through, while 1280x720x2 splits into three parts and fails.
        // After a false result the outputs may hold numbers already parsed, so callers must not
        // use them.
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 320 and <= 8192 && height is >= 240 and <= 8192;
    }
}
