using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine.Audio;

/// <summary>The committed sounds load by the paths the stages use, with the shapes the bake promises.</summary>
public class BakedSoundsTests
{
    private static readonly string Sounds = Path.Combine(ResourceStore.DefaultRoot(), "Sounds");

    public static TheoryData<string> Files() =>
        new(Directory.GetFiles(Sounds, "*.ogg", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(ResourceStore.DefaultRoot(), f)));

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_baked_sound_loads_by_its_path(string file)
    {
        using var game = new Dromble.Players.Headless();
        var path = Path.ChangeExtension(file, null);
        var clip = game.Engine.Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        Assert.Empty(game.Errors);
        // Music is baked in stereo and effects and voices in mono.
        if (clip.Channels == 2)
        {
            Assert.True(clip.Length >= 30, $"{path} lasts {clip.Length} s");
            return;
        }
        // The longest line tells the whole flight on the route map, timed to the plane's seven seconds across it.
        Assert.InRange(clip.Length, 0.03f, 8f);
    }

    /// <summary>
    /// A looped effect's last sample leads into its first: that step is no larger than the largest step inside the
    /// sound, or the loop ticks at every turn.
    /// </summary>
    [Theory]
    [InlineData("Car_move")]
    [InlineData("Run")]
    [InlineData("tape_in_airport")]
    public void Looped_effects_have_no_jump_at_their_seam(string clip)
    {
        using var game = new Dromble.Players.Headless();
        var samples = game.Engine.Resources.Load<AudioClip>("Sounds/NonLanguage/" + clip)!.Samples;
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largest, $"{clip}: a step of {seam:0.0000} at the seam, at most {largest:0.0000} inside");
    }

    [Fact]
    public void Every_line_is_baked_in_both_languages()
    {
        var english = Directory.GetFiles(Path.Combine(Sounds, "MultiLanguage", "English")).Select(Path.GetFileName);
        var russian = Directory.GetFiles(Path.Combine(Sounds, "MultiLanguage", "Russian")).Select(Path.GetFileName);
        Assert.Equal(english.Order(), russian.Order());
        Assert.Contains("lz-5.ogg", english);
    }
}
