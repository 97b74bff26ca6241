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
        Shell.Run("sox", mixArgs.Concat(new[] { "-r", Rate, "-c", "1", mixed }).Concat(recipe.After)
            .Concat(new[] { "reverse", "silence", "1", "0.01", "-60d", "reverse" }).ToArray());
        var level = Path.Combine(scratch, "level.wav");
        Leveller.Level(mixed, level, recipe.Level, Ceiling);
        SoundMaker.Encode(level, oggFile);
    }
}
