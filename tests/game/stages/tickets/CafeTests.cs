using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Tickets.Cafe;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Tickets;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

public class CafeTests
{
    private static Headless Game(string language = "English", int width = 1280, int height = 720) =>
        new(StandIns.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });

    /// <summary>Played by the pointer from the ticket map's button to the rating and back to the map, in each language and screen shape.</summary>
    [Theory]
    [InlineData("English", 1024, 768, 0)]
    [InlineData("Russian", 1280, 720, 4)]
    [InlineData("English", 1680, 720, 7)]
    public void The_cafe_is_played_to_its_rating_and_back_to_the_ticket_map(string language, int width, int height, int misses)
    {
        using var game = Game(language, width, height);
        var map = game.Play(new TicketMapPlayer(Scenes.Cafe));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(nameof(Scenes.Cafe), 15, "the cafe from its button");
        var heard = Voices(game);
        var run = game.Play(new CafePlayer(misses));
        Assert.True(run.Finished, run.Failure);
        game.RunUntilScene(nameof(Scenes.TestSceneMap), 15, "the ticket map");
        Assert.Equal(new[] { CafeScene.StartLine, Manager.GoLine, Manager.HintLine }, heard.Take(3));
        Assert.Equal(Manager.RatingFor(misses), heard[^1]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_drops_come_a_row_of_every_jar_at_a_time_and_never_twice_from_one_jar()
    {
        using var game = Game();
        Enter(game);
        var manager = Manager.Instance!;
        foreach (var perBottle in new[] { 1, 3, 5, 12 })
        {
            for (var draw = 0; draw < 40; draw++)
            {
                manager.calculateSequence(perBottle);
                Assert.Equal(4 * perBottle, manager.sequence.Length);
                foreach (var row in manager.sequence.Chunk(4)) Assert.Equal(new[] { 0, 1, 2, 3 }, row.Order());
                Assert.All(manager.sequence.Zip(manager.sequence.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
            }
        }
    }

    [Theory]
    [InlineData(0, "n-14")]
    [InlineData(2, "n-14")]
    [InlineData(3, "n-15")]
    [InlineData(5, "n-15")]
    [InlineData(6, "n-16")]
    public void The_rating_follows_the_splashes(int splashes, string line) => Assert.Equal(line, Manager.RatingFor(splashes));

    /// <summary>
    /// Until the first tap the first drop hangs at its tap under the finger; a tap on a far jar moves the glass and
    /// leaves it hanging, a tap on its own jar lets it fall; the glass answers only the four colours' jars.
    /// </summary>
    [Fact]
    public void The_first_drop_waits_for_a_tap_near_it_and_only_jars_move_the_glass()
    {
        using var game = Game();
        Enter(game);
        var manager = Manager.Instance!;
        var glass = manager.hand;
        var before = glass.Transform.Position;
        glass.MoveHand("green");
        Assert.Equal(before, glass.Transform.Position);

        game.RunUntil(() => manager.Current is { Waiting: true }, 40, "the first drop waiting");
        var drop = manager.Current!;
        var own = manager.bottles.First(b => b.drop == drop);
        Assert.NotNull(manager.Hints!.Finger);
        game.Run(3);
        Assert.True(drop.Waiting);
        Assert.Equal(drop.startPosition, drop.Transform.Position);

        var far = manager.bottles.OrderByDescending(b => MathF.Abs(b.Transform.Position.X - own.Transform.Position.X)).First();
        game.TapWorld(far.Transform.Position2);
        game.Step();
        Assert.True(drop.Waiting);
        Assert.Equal(glass.PositionOf((ObjectPosition)Array.IndexOf(manager.bottles, far)), glass.Transform.Position);

        foreach (var tag in new[] { "purple", "Green", "0", "" })
        {
            var at = glass.Transform.Position;
            glass.MoveHand(tag);
            Assert.Equal(at, glass.Transform.Position);
        }

        game.TapWorld(own.Transform.Position2);
        game.Step();
        Assert.False(drop.Waiting);
        Assert.True(DataScript.Instance!.isCafeTutorial);
        game.RunUntil(() => manager.Catches == 1, 5, "the first drop caught");
        Assert.Equal(0, manager.counterQuantityMistakes);
        Assert.Null(manager.Hints.Finger);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A drop is judged where the glass is as it passes the rim: moved away before, it splashes; a drop that reaches
    /// the rim and the table in one long frame counts once, as a catch.
    /// </summary>
    [Fact]
    public void A_drop_is_caught_only_under_the_glass_at_the_rim_and_counts_once()
    {
        using var game = Game();
        Enter(game);
        var manager = Manager.Instance!;
        DataScript.Instance!.isCafeTutorial = true;
        game.RunUntil(() => manager.Current is { falling: true }, 40, "the first drop falling");
        var drop = manager.Current!;
        var own = manager.bottles.First(b => b.drop == drop);
        var other = manager.bottles.First(b => b != own);
        game.TapWorld(own.Transform.Position2);
        game.Step();
        Assert.True(drop.aboveGlass);
        game.TapWorld(other.Transform.Position2);
        game.RunUntil(() => manager.counterQuantityMistakes == 1, 5, "a splash");
        Assert.Equal(0, manager.Catches);

        game.RunUntil(() => manager.Current != drop && manager.Current is { falling: true }, 10, "the second drop falling");
        var second = manager.Current!;
        game.TapWorld(manager.bottles.First(b => b.drop == second).Transform.Position2);
        game.Step();
        var fell = 0;
        Drop.DropFell += _ => fell++;
        // Just above the rim and quick enough to pass it and reach the table in the next frame.
        second.Transform.Position = new Vector3(second.startPosition.X, Manager.InterceptionArea + 0.01f, 0);
        second.speedFallingDrop = 1000;
        game.Step();
        Assert.Equal(1, manager.Catches);
        Assert.Equal(1, manager.counterQuantityMistakes);
        Assert.Equal(1, fell);
        Assert.Equal(1, manager.Fill!.Layers);
        Assert.Empty(game.Errors);
    }

    /// <summary>A game without a start voice still begins with the preview, and a preview drop in the air as the game starts is put back, uncounted.</summary>
    [Fact]
    public void Without_a_start_voice_the_preview_stops_and_its_drop_in_the_air_counts_for_nothing()
    {
        using var game = Game();
        Enter(game);
        var manager = Manager.Instance!;
        manager.StopAllRoutines();
        manager.m_StartAudio = null;
        manager.Begin();
        // A preview drop falls from the first second; the game's own first drop comes after the go line.
        manager.bottles[0].drop.AnimationDrop(0.5f);
        // Without the start voice the glass is in place soon after the go line.
        game.RunUntil(() => manager.hand.game, 6, "the glass in place");
        Assert.All(manager.bottles, b => Assert.False(b.drop.falling));
        game.Run(15);
        Assert.Equal(0, manager.counterQuantityMistakes);
        Assert.Null(manager.m_CoroutineDrop);
        // One chain of drops: at most one game drop is ever in the air.
        Assert.True(manager.bottles.Count(b => b.drop.falling || b.drop.Waiting) <= 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_drop_lowers_its_jar_and_a_new_game_fills_them_again()
    {
        using var game = Game();
        Enter(game);
        var manager = Manager.Instance!;
        var jar = manager.bottles[2];
        var full = jar.Level;
        jar.FallingDrop(0.1f, 2, 2);
        game.Run(0.3f);
        Assert.Equal(full - full / 3, jar.Level, 3);
        Assert.Equal(2, jar.Remaining);
        Assert.True(jar.drink.LocalScale.Y < 0.7f);
        jar.FallingDrop(0.1f, 2, 2);
        jar.FallingDrop(0.1f, 2, 2);
        Assert.True(jar.Empty());

        manager.RepeatGame();
        game.Run(0.6f);
        Assert.Equal(full, jar.Level, 3);
        Assert.Equal(3, jar.Remaining);
        Assert.Equal(1, jar.drink.LocalScale.Y, 3);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Every drop of a game caught fills the glass to its brim, each drop's colour seen in its band, and a drop more
    /// lays nothing: above the glass the screen stays as it was.
    /// </summary>
    [Fact]
    public void A_game_of_catches_fills_the_glass_to_its_brim_and_never_over_it()
    {
        using var game = new Headless(StandIns.Catalog(), rasterize: true);
        Enter(game);
        var manager = Manager.Instance!;
        manager.StopAllRoutines();
        game.Run(0.5f);
        var fill = manager.Fill!;
        var empty = DrawnFrame.Of(game.Engine);
        for (var drop = 0; drop <= manager.quantityDropsGame; drop++) fill.Add((ObjectPosition)(drop % 4), manager.quantityDropsGame);
        game.Step();
        var full = DrawnFrame.Of(game.Engine);
        Assert.Equal(manager.quantityDropsGame, fill.Layers);
        Assert.Equal(fill.inside.Y, fill.Level, 3);

        (int Left, int Top, int Width, int Height) Box(float x0, float y0, float x1, float y1)
        {
            var a = game.ToScreen(fill.Transform.TransformPoint(new Vector2(x0, y0)));
            var b = game.ToScreen(fill.Transform.TransformPoint(new Vector2(x1, y1)));
            return ((int)a.X, full.Height - (int)b.Y, (int)(b.X - a.X), (int)(b.Y - a.Y));
        }
        var w = fill.inside.X / 2;
        var top = Box(-w * 0.6f, fill.inside.Y * 0.8f, w * 0.2f, fill.inside.Y * 0.97f);
        var bottom = Box(-w * 0.6f, fill.inside.Y * 0.03f, w * 0.2f, fill.inside.Y * 0.2f);
        var above = Box(-w, fill.inside.Y * 1.1f, w * 0.3f, fill.inside.Y * 1.8f);
        Assert.True(full.Changed(empty, top.Left, top.Top, top.Width, top.Height) > top.Width * top.Height * 0.9f, "the juice reaches the brim");
        Assert.True(full.Changed(empty, bottom.Left, bottom.Top, bottom.Width, bottom.Height) > bottom.Width * bottom.Height * 0.9f, "the juice starts at the bottom");
        Assert.Equal(0, full.Changed(empty, above.Left, above.Top, above.Width, above.Height));
        // The last band is the fourth jar's orange, the first the first jar's green.
        var last = full.At(top.Left + top.Width / 2, top.Top + 2);
        var first = full.At(bottom.Left + bottom.Width / 2, bottom.Top + bottom.Height - 2);
        Assert.True(last.X > last.Z + 0.3f, $"orange at the top: {last}");
        Assert.True(first.Y > first.X && first.Y > first.Z, $"green at the bottom: {first}");
        Assert.Empty(game.Errors);
    }

    /// <summary>Loads the cafe and steps its first frame, in which its game starts.</summary>
    private static void Enter(Headless game)
    {
        game.Enter(nameof(Scenes.Cafe));
        game.Step();
    }

    internal static List<string> Voices(Headless game)
    {
        var heard = new List<string>();
        var sounding = new HashSet<string>();
        game.Engine.AddFrameHook(_ =>
        {
            var now = AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(p => p.Clip()?.Name).OfType<string>().ToHashSet();
            foreach (var clip in now)
                if (!sounding.Contains(clip)) heard.Add(clip);
            sounding.Clear();
            sounding.UnionWith(now);
        });
        return heard;
    }
}
