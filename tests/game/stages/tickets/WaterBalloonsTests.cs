using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Tickets.WaterGun;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Tickets;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

public class WaterBalloonsTests
{
    private static Headless Game(string language = "English", int width = 1280, int height = 720) =>
        new(StandIns.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });

    private static WaterGunController Enter(Headless game)
    {
        game.Enter(nameof(Scenes.WaterBalloons));
        game.Step();
        return WaterGunController.Instance!;
    }

    /// <summary>Played by the pointer from the ticket map's button to Mother's verdict and back to the map, in each language and screen shape.</summary>
    [Theory]
    [InlineData("English", 1024, 768, 0)]
    [InlineData("Russian", 1280, 720, 4)]
    [InlineData("English", 1680, 720, 9)]
    public void The_balloons_are_played_to_the_verdict_and_back_to_the_ticket_map(string language, int width, int height, int misses)
    {
        using var game = Game(language, width, height);
        var map = game.Play(new TicketMapPlayer(Scenes.WaterBalloons));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(nameof(Scenes.WaterBalloons), 15, "the water balloons from their button");
        var heard = CafeTests.Voices(game);
        var run = game.Play(new WaterBalloonsPlayer(misses));
        Assert.True(run.Finished, run.Failure);
        var controller = WaterGunController.Instance!;
        Assert.Equal(WaterGunController.Rounds, controller.countHit + controller.countMistake);
        Assert.Equal(WaterGunController.ResultFor(controller.countMistake), heard[^1]);
        Assert.Equal(controller.countHit, controller.listOfResults.Count(m => m.Sprite == controller.hitSprite));
        if (misses == 0) Assert.Equal(2, controller.MostOut);
        game.RunUntilScene(nameof(Scenes.TestSceneMap), 15, "the ticket map");
        Assert.Equal(WaterBalloonsScene.StartLine, heard[0]);
        Assert.Contains(heard, l => Character.FirstTapLines.Contains(l));
        Assert.Equal(1, Prefs.GetInt(DataScript.IsPlayWaterGunKey));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0, "n-39")]
    [InlineData(2, "n-39")]
    [InlineData(3, "n-40")]
    [InlineData(6, "n-40")]
    [InlineData(7, "n-41")]
    [InlineData(15, "n-41")]
    public void The_verdict_follows_the_throws(int throws, string line) => Assert.Equal(line, WaterGunController.ResultFor(throws));

    /// <summary>Until the first tap nobody throws and the finger shows where to tap; after it, everybody throws on their own.</summary>
    [Fact]
    public void Nobody_throws_before_the_first_tap_and_everybody_does_after_it()
    {
        using var game = Game();
        var controller = Enter(game);
        game.RunUntil(() => controller.Out.Any(), 30, "the first one out");
        var first = controller.Out.Single();
        game.Run(8);
        Assert.True(first.isCanShot);
        Assert.Equal(0, controller.countMistake);
        Assert.NotNull(controller.TapHintAt);
        Assert.NotNull(controller.Hints!.Finger);

        game.TapWorld(first.m_Target.Position2);
        game.Step();
        Assert.True(DataScript.Instance!.isWaterGunTutorial);
        Assert.Equal(1, controller.countHit);
        Assert.Null(controller.TapHintAt);
        game.RunUntil(() => controller.countMistake == 1, 12, "the next one's throw");
        Assert.Equal(1, controller.countHit);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Whoever steps out carries the balloon by its knot in the hand, as that figure's hand moves, until it is thrown:
    /// never hanging in the air beside a figure whose hand is elsewhere.
    /// </summary>
    [Fact]
    public void The_balloon_is_held_by_its_knot_in_the_hand_of_whoever_steps_out()
    {
        using var game = Game();
        var controller = Enter(game);
        DataScript.Instance!.isWaterGunTutorial = true;
        var looks = new HashSet<string>();
        var checks = 0;
        var worst = (Look: "", Off: 0f);
        game.Engine.AddFrameHook(_ =>
        {
            foreach (var c in controller.Out.Where(c => c.m_Ball.GameObject.ActiveInHierarchy && c.Look is not null))
            {
                var figure = c.looks[c.Look!].Animation;
                var bone = figure.Rig.Bone(Dromble.Game.Cast.Family.PropHand).World;
                var hand = figure.Transform.TransformPoint(new System.Numerics.Vector2(bone.M31, bone.M32));
                var knot = c.m_Ball.WorldBounds!.Value;
                var bottom = new System.Numerics.Vector2((knot.Min.X + knot.Max.X) / 2, knot.Min.Y);
                var off = System.Numerics.Vector2.Distance(bottom, hand);
                if (off > worst.Off) worst = (c.Look!, off);
                looks.Add(c.Look!);
                checks++;
            }
        });
        game.Run(40);
        Assert.True(worst.Off < 0.3f, $"{worst.Look}'s balloon hangs {worst.Off:0.00} from the hand");
        Assert.True(looks.Count >= 3, $"only {looks.Count} looks stepped out");
        Assert.True(checks > 100);
        Assert.Empty(game.Errors);
    }

    /// <summary>A game in which the child never taps ends with its last throw: the verdict comes once the last one has gone back.</summary>
    [Fact]
    public void A_game_of_throws_alone_still_ends_with_the_verdict()
    {
        using var game = Game();
        var controller = Enter(game);
        DataScript.Instance!.isWaterGunTutorial = true;
        game.RunUntil(() => controller.Leaving, 150, "the verdict");
        Assert.Equal(WaterGunController.Rounds, controller.countMistake);
        Assert.Equal(WaterGunController.TryAgainLine, controller.Result);
        Assert.Equal(1, controller.MostOut);
        game.RunUntilScene(nameof(Scenes.TestSceneMap), 15, "the ticket map");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A round never goes to a place whose figure is still out, even when it is the only one the last two rounds
    /// left; and leaving the double rounds with nobody out starts the next round rather than none.
    /// </summary>
    [Fact]
    public void A_place_in_use_is_never_chosen_and_leaving_the_double_rounds_never_stalls()
    {
        using var game = Game();
        var controller = Enter(game);
        game.RunUntil(() => controller.Out.Any(), 30, "the first one out");
        var busy = controller.Out.Single();
        var busyPlace = Array.IndexOf(controller.Characters.ToArray(), busy);
        var others = Enumerable.Range(0, WaterBalloonsScene.Places).Where(i => i != busyPlace).ToArray();
        controller.listOfTargets = new[] { busy.GameObject, controller.listOfTargets[others[0]], controller.listOfTargets[others[1]] };
        controller.index = 1;
        controller.index2 = 2;
        var rounds = controller.countRounds;
        var at = busy.Transform.LocalPosition;
        controller.CreateRound();
        Assert.Equal(rounds, controller.countRounds);
        Assert.Equal(at, busy.Transform.LocalPosition);

        using var fresh = Game();
        var second = Enter(fresh);
        fresh.RunUntil(() => second.Out.Any(), 30, "the first one out");
        var one = second.Out.Single();
        one.StopAllRoutines();
        one.GameObject.SetActive(false);
        second.isHard = true;
        second.hard = 3;
        second.countRounds = 6;
        second.countHit = 1;
        second.NextRound();
        Assert.False(second.isHard);
        Assert.Single(second.Out);
        Assert.Equal(7, second.countRounds);
        Assert.Empty(game.Errors);
        Assert.Empty(fresh.Errors);
    }
}
