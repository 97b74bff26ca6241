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
            Shell.Sox(new[] { "-n", "-r", Rate, "-c", "1", "-b", "16", layer }.Concat(sox).ToArray());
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
        Shell.Sox(mixArgs.Concat(new[] { "-r", Rate, "-c", "1", mixed }).Concat(recipe.After).Concat(tail).ToArray());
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
        Shell.Sox(wav, head, "trim", "0", x, "fade", "q", x);
        Shell.Sox(wav, end, "trim", Seconds(body), x, "fade", "q", "0", x, x);
        Shell.Sox("-m", "-v", "1", head, "-v", "1", end, joint);
        Shell.Sox(wav, rest, "trim", x, Seconds(body - overlap));
        Shell.Sox(joint, rest, loop);
        return StartAtQuietestCrossing(loop, scratch);
    }

    /// <summary>
    /// Turns a loop to start where its sound crosses zero most quietly. The encoder starts and ends a stream from
    /// silence, so a loop that starts loud is coded with a step at both ends, and that step ticks at every turn.
    /// </summary>
    private static string StartAtQuietestCrossing(string wav, string scratch)
    {
        var raw = Path.Combine(scratch, "loop.raw");
        Shell.Sox(wav, "-t", "raw", "-e", "signed", "-b", "16", "-c", "1", raw);
        var bytes = File.ReadAllBytes(raw);
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        var at = QuietestCrossing(samples);
        if (at <= 0) return wav;
        var tail = Path.Combine(scratch, "turn-tail.wav");
        var head = Path.Combine(scratch, "turn-head.wav");
        var turned = Path.Combine(scratch, "turned.wav");
        var cut = at.ToString(CultureInfo.InvariantCulture) + "s";
        Shell.Sox(wav, tail, "trim", cut);
        Shell.Sox(wav, head, "trim", "0", cut);
        Shell.Sox(tail, head, turned);
        return turned;
    }

    /// <summary>The sample after the sign change whose two samples are nearest zero; the first such, or -1 for none.</summary>
    private static int QuietestCrossing(short[] samples)
    {
        var best = -1;
        var quietest = int.MaxValue;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 == samples[i] < 0) continue;
            var loudness = Math.Abs(samples[i - 1]) + Math.Abs(samples[i]);
            if (loudness < quietest) (best, quietest) = (i, loudness);
        }
        return best;
    }

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);
}
