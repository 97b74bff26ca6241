using Dromble.Engine.Art;
using Xunit;

namespace Dromble.Tests.Game;

public class PictureFilesTests
{
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "art"), "*.svg").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    /// <summary>A group that paints nothing becomes an invisible sprite: a thing the child is told about but cannot see.</summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_shown_group_of_a_picture_paints_something(string picture)
    {
        var file = SvgFile.Load(Path.Combine(AppContext.BaseDirectory, "art", picture + ".svg"));
        var empty = file.Pieces.Where(p => !p.Hidden && p.Bounds is null).Select(p => p.Id).ToList();
        Assert.True(empty.Count == 0, $"{picture}: {string.Join(", ", empty)} paint nothing.");
    }
}
