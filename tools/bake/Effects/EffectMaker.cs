using System.Globalization;
using Dromble.Tools.Bake.Music;

namespace Dromble.Tools.Bake.Effects;

/// <summary>Makes an effect from its recipe: each layer as a mono sound, mixed, shaped, trimmed and levelled.</summary>
public static class EffectMaker
{
    private const string Rate = "44100";

    /// <summary>Effects stay well under full scale: they are for small ears.</summary>
    private const double Ceiling = -4;

    public static void Make(EffectRecipe recipe, string scratch, string oggFile)
    {
        var layers = new List<string>();
        foreach (var sox in recipe.SoxLayers)
        {
            var layer = Path.Combine(scratch, $"layer{layers.Count}.wav");
            Shell.Run("sox", new[] { "-n", "-r", Rate, "-c", "1", "-b", "16", layer }.Concat(sox).ToArray());
            layers.Add(layer);
        }
        foreach (var (part, tempo) in recipe.NoteLayers)
        {
            var score = new Score { Clip = "layer", Tempo = tempo };
            score.Parts.Add(part);
            var midi = Path.Combine(scratch, $"layer{layers.Count}.mid");
            File.WriteAllBytes(midi, MidiWriter.Write(score));
            var layer = Path.Combine(scratch, $"layer{layers.Count}.wav");
            MusicMaker.Render(midi, layer, stereo: false);
            layers.Add(layer);
        }

        var mixed = Path.Combine(scratch, "mixed.wav");
        var mixArgs = layers.Count > 1 ? new[] { "-m" }.Concat(layers) : layers;
        // A one-shot loses its silent tail; a loop keeps every sample, or its seam would jump.
        var tail = recipe.LoopOverlap is null ? new[] { "reverse", "silence", "1", "0.01", "-60d", "reverse" } : Array.Empty<string>();
        Shell.Run("sox", mixArgs.Concat(new[] { "-r", Rate, "-c", "1", mixed }).Concat(recipe.After).Concat(tail).ToArray());
        if (recipe.LoopOverlap is { } overlap) mixed = Loop(mixed, overlap, scratch);
        var level = Path.Combine(scratch, "level.wav");
        Leveller.Level(mixed, level, recipe.Level, Ceiling);
        SoundMaker.Encode(level, oggFile);
    }

    /// <summary>
    /// Makes a sound loop without a seam: its last <paramref name="overlap"/> seconds fade out over its first ones
    /// as those fade in (equal power, so noise keeps its loudness). The loop's last sample is then followed, at its
    /// start, by the very sample that followed it in the render, and the loop is shorter by the overlap.
    /// </summary>
    private static string Loop(string wav, double overlap, string scratch)
    {
        var seconds = double.Parse(Shell.Run("soxi", "-D", wav).Trim(), CultureInfo.InvariantCulture);
        var body = seconds - overlap;
        if (body <= overlap) throw new BakeException($"A loop of {seconds:0.00} s is too short to fade {overlap:0.00} s of it over its start.");
        var x = Seconds(overlap);
        var head = Path.Combine(scratch, "loop-head.wav");
        var end = Path.Combine(scratch, "loop-end.wav");
        var joint = Path.Combine(scratch, "loop-joint.wav");
        var rest = Path.Combine(scratch, "loop-rest.wav");
        var loop = Path.Combine(scratch, "loop.wav");
        Shell.Run("sox", wav, head, "trim", "0", x, "fade", "q", x);
        Shell.Run("sox", wav, end, "trim", Seconds(body), x, "fade", "q", "0", x, x);
        Shell.Run("sox", "-m", "-v", "1", head, "-v", "1", end, joint);
        Shell.Run("sox", wav, rest, "trim", x, Seconds(body - overlap));
        Shell.Run("sox", joint, rest, loop);
        return loop;
    }

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);
}
