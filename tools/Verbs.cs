/*
 * Chooses a developer tool by the first argument and gives it the rest. The table All drives the
 * dispatch, the help text and the list in the error message, so a new verb needs only a row there.
 */
using Dromble.Tools.Bake;
using Dromble.Tools.Toddler;
using Dromble.Tools.Tour;

namespace Dromble.Tools;

/// <summary>The developer tools, one verb each: `tools VERB [options]`.</summary>
public static class Verbs
{
    private static readonly (string Name, string Summary, Func<string[], int> Run)[] All =
    [
        ("tour", "Plays every scene with its scripted player in the real window; writes pictures and tour.json.", TourCommand.Run),
        ("toddler", "Random play under many seeds before each stage's scripted player, headless; lists the seeds that broke a stage.", ToddlerCommand.Run),
        ("bake", "Bakes voice lines, music and effects from audio-src into resources/Sounds, redoing only what changed.", BakeCommand.RunVerb),
    ];

    public static int Run(string[] args)
    {
        // No arguments prints the same usage as a request for help, but exits with 2, so a script
        // that forgot the verb fails.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            Console.WriteLine("Usage: tools VERB [options]   (tools VERB --help for its options)");
            foreach (var verb in All) Console.WriteLine($"  {verb.Name,-8}{verb.Summary}");
            return args.Length == 0 ? 2 : 0;
        }
        // The name must match exactly, case included, and the verb itself is cut off before its
        // options are passed on.
        foreach (var verb in All)
            if (verb.Name == args[0]) return verb.Run(args[1..]);
        Console.Error.WriteLine($"tools: unknown verb \"{args[0]}\". Known verbs: {string.Join(", ", All.Select(v => v.Name))}.");
        return 2;
    }
}
