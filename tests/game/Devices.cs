using Xunit;

namespace Dromble.Tests.Game;

/// <summary>
/// What a child's device can be: each language the game speaks, and the three screen shapes its pictures must fit
/// (4:3, 16:9 and 21:9). The theories that play a scene on every device take their rows from here.
/// </summary>
public static class Devices
{
    public static readonly string[] Languages = { "English", "Russian" };

    public static readonly (int Width, int Height)[] Screens = { (1024, 768), (1280, 720), (1680, 720) };

    /// <summary>Every language at every screen.</summary>
    public static IEnumerable<(string Language, int Width, int Height)> Each =>
        from language in Languages
        from screen in Screens
        select (language, screen.Width, screen.Height);

    /// <summary>Rows of (language, width, height), one for each device.</summary>
    public static TheoryData<string, int, int> All => AllBut(new TheoryData<string, int, int>());

    /// <summary>Every device's row but those already in <paramref name="taken"/>.</summary>
    public static TheoryData<string, int, int> AllBut(TheoryData<string, int, int> taken)
    {
        var skip = taken.Select(row => ((string)row[0], (int)row[1], (int)row[2])).ToHashSet();
        var data = new TheoryData<string, int, int>();
        foreach (var device in Each)
            if (!skip.Contains(device)) data.Add(device.Language, device.Width, device.Height);
        return data;
    }

    /// <summary>Rows of (width, height), one for each screen shape.</summary>
    public static TheoryData<int, int> ScreenSizes
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var (width, height) in Screens) data.Add(width, height);
            return data;
        }
    }
}
