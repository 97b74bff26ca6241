/*
 * Checks the whole command line before a window opens, so that the run can use the values as they
 * are. The options that take a value are declared as nullable text and converted by hand, which
 * lets a bad value get its own one-line message and an absent one keep its default. The checks go
 * in order and the first failure ends the parse with null and an error. Help also returns null,
 * but leaves the error null, and the caller tells the two apart by that.
 */
using System.CommandLine;
using System.Globalization;
using Dromble.Desktop;

namespace Dromble.Tools.Tour;

/// <summary>The tour's command line: where to write, which scene, window size, language, picture spacing and journeys.</summary>
public sealed record TourOptions(string Out, string? Scene, int Width, int Height, string Language, float Every)
{
    /// <summary>Press with the display's own pointer, at the wall clock's pace, as a person at the window would.</summary>
    public bool RealPointer { get; init; }

    public const float DefaultEvery = 2;
    /// <summary>
    /// This also bounds TourRun.Play, which allows 40 scenes for each journey plus 40 more: 440
    /// visits at 10 journeys.
    /// </summary>
    public const int MaxJourneys = 10;

    /// <summary>Whole journeys to play, map to map, with scenes played again; 0 to stop at the first scene seen before.</summary>
    public int Journeys { get; init; }
    /// <summary>
    /// The first entry is the default, and the spelling here is what the game receives.
    /// </summary>
    public static readonly string[] Languages = ["English", "Russian"];

    /// <summary>Reads the options; null with <paramref name="error"/> set to one line when they are wrong or help was printed.</summary>
    public static TourOptions? Parse(string[] args, IEnumerable<string> sceneNames, out string? error)
    {
        error = null;
        var output = new Option<string?>("--out") { Description = "Folder for the pictures and tour.json.", HelpName = "DIR" };
        var scene = new Option<string?>("--scene") { Description = "Play only this scene instead of the whole journey.", HelpName = "NAME" };
        var size = new Option<string?>("--size") { Description = "Window size, for example 1280x720.", HelpName = "WxH" };
        var language = new Option<string?>("--language") { Description = "English (default) or Russian.", HelpName = "NAME" };
        var every = new Option<string?>("--every") { Description = $"Game seconds between pictures (default {DefaultEvery}).", HelpName = "SECONDS" };
        var journeys = new Option<string?>("--journeys")
        {
            Description = $"Play this many whole journeys (1 to {MaxJourneys}), from the map through every stage back to the map, and report memory after each.",
            HelpName = "N",
        };
        var realPointer = new Option<bool>("--real-pointer") { Description = "Press with the display's own pointer, in real time, so the game reads it as a mouse." };
        var root = new RootCommand("Plays the scenes with their scripted players in the real window.") { output, scene, size, language, every, realPointer, journeys };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error = result.Errors[0].Message;
            return null;
        }
        // Help is handled before --out is demanded, so it works with no other option given.
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            result.Invoke();
            return null;
        }

        // The pattern refuses both a missing --out and an empty one.
        if (result.GetValue(output) is not { Length: > 0 } outDir)
        {
            error = "Give the folder to write to with --out DIR.";
            return null;
        }
        var sceneName = result.GetValue(scene);
        // The names are walked here and again for the message, so the sequence must allow being
        // enumerated twice.
        if (sceneName is not null && !sceneNames.Contains(sceneName))
        {
            error = $"Unknown scene \"{sceneName}\". Known scenes: {string.Join(", ", sceneNames)}.";
            return null;
        }
        // These hold when --size is absent; otherwise TryParseSize overwrites both.
        var (w, h) = (GameOptions.DefaultWidth, GameOptions.DefaultHeight);
        if (result.GetValue(size) is { } sizeText && !GameOptions.TryParseSize(sizeText, out w, out h))
        {
            error = $"Bad size \"{sizeText}\": give width and height in pixels, like 1280x720 (320 to 8192 each).";
            return null;
        }
        var lang = Languages[0];
        if (result.GetValue(language) is { } l)
        {
            // Case is ignored but the listed spelling is kept, so "russian" becomes "Russian"; the
            // empty text marks no match.
            lang = Languages.FirstOrDefault(k => k.Equals(l, StringComparison.OrdinalIgnoreCase)) ?? "";
            if (lang.Length == 0)
            {
                error = $"Unknown language \"{l}\": use {string.Join(" or ", Languages)}.";
                return null;
            }
        }
        var seconds = DefaultEvery;
        // Writing !(seconds > 0) also refuses NaN, which a plain test for zero or less would let
        // through; infinity is above 0 and needs its own test. Zero must not pass: TourRun saves
        // pictures while the play time has reached picture * Every, and with 0 that loop would not
        // end. A value of 0.5 gives pictures at 0, 0.5, 1 and so on.
        if (result.GetValue(every) is { } e
            && (!float.TryParse(e, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !(seconds > 0) || float.IsInfinity(seconds)))
        {
            error = $"Bad --every \"{e}\": give the game seconds between pictures, a number above 0.";
            return null;
        }
        // Zero stands for the option being absent, so a typed 0 is refused below.
        var rounds = 0;
        if (result.GetValue(journeys) is { } j
            && (!int.TryParse(j, NumberStyles.Integer, CultureInfo.InvariantCulture, out rounds) || rounds is < 1 or > MaxJourneys))
        {
            error = $"Bad --journeys \"{j}\": give a whole number from 1 to {MaxJourneys}.";
            return null;
        }
        // TourRun.Play stops after one visit when a scene is named, so no journey could be
        // completed.
        if (rounds > 0 && sceneName is not null)
        {
            error = "--journeys plays the whole game; it cannot be given with --scene.";
            return null;
        }
        return new TourOptions(outDir, sceneName, w, h, lang, seconds) { RealPointer = result.GetValue(realPointer), Journeys = rounds };
    }
}
