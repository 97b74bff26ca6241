using System.Globalization;
using Dromble.Tools.Bake.Music;

namespace Dromble.Tools.Bake.Effects;

/// <summary>
/// A sound effect as text (<c>audio-src/effects/*.txt</c>): layers mixed together, then shaped and levelled.
/// <code>
/// layer sox synth 0.8 pinknoise sinc 1500-6000 tremolo 9 90   # sox's generators and effects
/// layer notes program=10 tempo=150: c6/16 e6/16 g6/16 c7/4     # notes from the sound bank
/// after fade 0 -0 0.1 reverb 20                                # sox effects on the mix
/// level -26                                                    # RMS loudness in dB
/// loop 0.3                                                     # a seamless loop, its end faded over its start
/// </code>
/// </summary>
public sealed class EffectRecipe
{
    public List<string[]> SoxLayers { get; } = new();
    public List<(Part Part, int Tempo)> NoteLayers { get; } = new();
    public string[] After { get; private set; } = Array.Empty<string>();
    public double Level { get; private set; } = Leveller.EffectRms;

    /// <summary>For a looping effect, the seconds of its end that are faded over its start; null for a one-shot.</summary>
    public double? LoopOverlap { get; private set; }

    public static EffectRecipe Parse(string text, string file)
    {
        var recipe = new EffectRecipe();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var where = $"{file}:{i + 1}";
            var line = Comments.Strip(lines[i]);
            if (line.Length == 0) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "layer" when words.Length > 2 && words[1] == "sox":
                    recipe.SoxLayers.Add(words[2..]);
                    break;
                case "layer" when words.Length > 2 && words[1] == "notes":
                    recipe.NoteLayers.Add(Notes(line["layer notes".Length..], where));
                    break;
                case "after":
                    recipe.After = words[1..];
                    // sox fades to the end of the sound as it was before the reverb, so the echo's tail is cut off.
                    if (Array.IndexOf(recipe.After, "reverb") is var reverb and >= 0 && Array.IndexOf(recipe.After, "fade", reverb) > reverb)
                        throw new FormatException($"{where}: put the fade before the reverb; after it, the fade cuts off the echo.");
                    break;
                case "level" when words.Length == 2 && double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var level):
                    recipe.Level = level;
                    break;
                case "loop" when words.Length == 2 && double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var overlap) && overlap > 0:
                    recipe.LoopOverlap = overlap;
                    break;
                default:
                    throw new FormatException($"{where}: expected \"layer sox ...\", \"layer notes ...: ...\", \"after ...\", \"level N\" or \"loop SECONDS\".");
            }
        }
        if (recipe.SoxLayers.Count + recipe.NoteLayers.Count == 0) throw new FormatException($"{file}: the recipe has no layers.");
        return recipe;
    }

    private static (Part, int) Notes(string text, string where)
    {
        var colon = text.IndexOf(':');
        if (colon < 0) throw new FormatException($"{where}: a notes layer is \"layer notes settings: notes\".");
        var settings = text[..colon].Trim();
        var tempo = 120;
        foreach (var s in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (s.StartsWith("tempo=")) tempo = int.Parse(s[6..], CultureInfo.InvariantCulture);
        return (ScoreParser.Line("notes " + settings, text[(colon + 1)..], where), tempo);
    }
}
