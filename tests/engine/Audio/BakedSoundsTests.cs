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
        Assert.InRange(clip.Length, 0.03f, 6f);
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
