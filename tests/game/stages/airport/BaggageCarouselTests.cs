/*
 * Plays the baggage carousel scene in a headless game and checks how its cases, snatchers, slats,
 * hint and game of tag behave. Most tests start from Carousel, which returns once the opening talk
 * is over and the stage is Playing. They then fix each snatcher's Chance, through NoSnatching or
 * by hand, so that luck does not decide the result. OnBelt finds a case that can still be tapped,
 * and time moves only when the test steps or runs the game. The two theories share PlayFromStop,
 * which goes from the map through the carousel and the corridor and back to the map.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport.S17;
using Dromble.Game.Stages.Airport.S18;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Airport;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Tisko;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class BaggageCarouselTests
{
    /// <summary>Two runs that between them cover both languages and the squarest and widest screens.</summary>
    public static TheoryData<string, int, int> Always() => new()
    {
        { "English", 1680, 720 },
        { "Russian", 1024, 768 },
    };

    public static TheoryData<string, int, int> Rest() => Devices.AllBut(Always());

    [Theory]
    [MemberData(nameof(Always))]
    public void The_carousel_is_played_from_its_stop_through_the_arrival_corridor_back_to_the_map(string language, int width, int height) =>
        PlayFromStop(language, width, height);

    /// <summary>
    /// The trait lets a run leave these rows out with a filter. The body is the same as the short
    /// theory's, so a change to PlayFromStop reaches both.
    /// </summary>
    [Theory]
    [Trait("Speed", "Long")]
    [MemberData(nameof(Rest))]
    public void Every_language_and_screen_gets_from_the_carousel_to_the_map(string language, int width, int height) =>
        PlayFromStop(language, width, height);

    /// <summary>
    /// Plays three scripted players one after another in a single game: the map, the carousel and
    /// the corridor. Scene changes and framing are recorded all along and judged only at the end,
    /// so a player that fails is reported first, with its own reason.
    /// </summary>
    private static void PlayFromStop(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        // Set before the map is played, so that the map player finds the progress already at the
        // carousel's layer when it goes for the stop.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.s17AirportIndorPart4Cases).LayerId;
        var visited = new List<string>();
        game.Engine.Scenes.ActiveSceneChanged += (_, now) => visited.Add(now.Name);
        var stop = Scenes.s17AirportIndorPart4Cases.ToString();
        // The set comes back empty and is filled by a frame hook as the game runs, so it means
        // nothing until the cases have been played.
        var cut = WatchFraming(game);
        var map = game.Play(new LevelMapPlayer(stop));
        Assert.True(map.Finished, map.Failure);

        foreach (var player in new IScriptedPlayer[] { new BaggageCarouselPlayer(), new ArrivalCorridorPlayer() })
        {
            // A player may start only when its own scene is active. Nothing here enters the
            // corridor: the end of the carousel has to lead there by itself within the limit.
            game.RunUntilScene(player.Scene, 15, $"{player.Scene} after the scene before");
            var run = game.Play(player);
            Assert.True(run.Finished, $"{player.Scene}: {run.Failure}");
        }
        game.RunUntilScene("LevelMap", 15, "the level map");
        // SkipWhile drops whatever was visited before the stop. From there the list must match
        // name for name, so a scene entered twice or an extra one between fails as well as a
        // missing one.
        Assert.Equal(new[] { stop, Scenes.s18AirportIndorPart5Corridor.ToString(), "LevelMap" }, visited.SkipWhile(n => n != stop));
        Assert.True(cut.Count == 0, $"cut by the screen's edge while the cases ride: {string.Join(", ", cut)}");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// While the cases ride, the family stays whole on the screen, Dava and the baby through their game of tag too,
    /// and a bystander is either seen whole or not at all. The snatchers behind the belt come and go by design.
    /// </summary>
    private static HashSet<string> WatchFraming(Headless game)
    {
        // A set, since a figure cut by the edge would otherwise be reported again for each frame
        // it stays there.
        var cut = new HashSet<string>();
        game.Engine.AddFrameHook(_ =>
        {
            // Frames are judged only in play and only while the camera has exactly the scene's
            // CameraSize; at another size the view is a different one and the rule is not applied.
            if (AirportIndorPart4Cases.Instance is not { Playing: true } || Camera.Main is not { OrthographicSize: BaggageCarouselScene.CameraSize } camera) return;
            var view = camera.ViewBounds;
            foreach (var figure in GameObject.FindObjectsOfType<Figure>())
            {
                if (figure.FigureName is "tipto" or "grabu") continue;
                var drawn = Framing.Of(figure.GameObject);
                var whole = view.Contains(drawn.Min) && view.Contains(drawn.Max);
                // Only the sides count as out of sight, so a figure above or below the screen is
                // not excused. With a view from -8 to 8, a bystander drawn from 7 to 9 is neither
                // whole nor unseen and is noted, while one from 9 to 11 passes. The four family
                // names are noted in both cases.
                var unseen = drawn.Max.X < view.Min.X || drawn.Min.X > view.Max.X;
                if (!whole && (!unseen || figure.FigureName is "dava" or "vededu" or "mother" or "revu")) cut.Add(figure.FigureName);
            }
        });
        return cut;
    }

    [Fact]
    public void A_case_grows_from_the_chute_to_the_belt_along_two_to_the_t_and_rides_to_the_curtain_and_comes_round_falling_straight()
    {
        using var game = Carousel();
        var stage = AirportIndorPart4Cases.Instance!;
        NoSnatching();
        var table = stage.path.PositionTable;
        // Single also checks the start: it throws unless exactly one case is out when play begins.
        var first = stage.casesList.Single(c => c.GameObject.ActiveSelf);
        game.Step();
        var samples = new List<(float Y, float Scale)>();
        // The height is read before each step, so the samples cover the fall down to the belt's
        // height and leave out the ride that follows.
        while (first.Transform.Position.Y > table[1].Y)
        {
            samples.Add((first.Transform.Position.Y, first.Transform.LocalScale.X));
            game.Step();
        }
        Assert.Equal(0.4f, samples[0].Scale, 3);
        Assert.True(samples.Count > 10, "it falls over several frames");
        foreach (var (y, scale) in samples)
        {
            // The share of the fall already done, taken from height and not from time: 0 at the
            // first point of the path and 1 at the second. The expected scale is then 0.4 at the
            // top and 0.4 + 0.3 * (2 - 1) = 0.7 at the belt.
            var t = (y - table[0].Y) / (table[1].Y - table[0].Y);
            Assert.Equal(0.4f + 0.3f * (MathF.Pow(2, t) - 1), scale, 3);
        }
        // Halfway down it is well under halfway grown: the curve is not a straight line.
        var half = samples.MinBy(p => MathF.Abs(p.Y - (table[0].Y + table[1].Y) / 2));
        // At t = 0.5 the curve gives 0.4 + 0.3 * (1.414 - 1), about 0.524. Steady growth would
        // give 0.55, which this range shuts out.
        Assert.InRange(half.Scale, 0.51f, 0.53f);

        game.RunUntil(() => first.OnBelt, 2, "the case on the belt");
        Assert.Equal(0.7f, first.Transform.LocalScale.X, 3);
        game.RunUntil(() => !first.GameObject.ActiveSelf || first.Taken, 20, "the case under the curtain");
        // A case that went under the curtain waits in the stage's queue for its next round,
        // already back at the size it has at the top of the chute.
        Assert.Contains(first, stage.Queue);
        Assert.Equal(0.4f, first.Transform.LocalScale.X, 3);

        // Round again, it keeps none of the belt's speed and drops straight out of the chute.
        game.RunUntil(() => first.GameObject.ActiveSelf, 40, "the case out of the chute again");
        // Read in the frame the case reappears, before it has fallen far, so that any sideways
        // speed left from the belt would show as a change in X lower down.
        var x = first.Transform.Position.X;
        game.RunUntil(() => first.Transform.Position.Y <= table[1].Y + 0.3f, 3, "the case down the chute");
        Assert.Equal(x, first.Transform.Position.X, 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_stranger_case_gets_Revus_no_and_a_family_case_flies_to_the_trolley_and_is_ticked_where_the_child_sees_it()
    {
        // Pixels are compared below, so this game has to draw its frames.
        using var game = Carousel(rasterize: true);
        var stage = AirportIndorPart4Cases.Instance!;
        NoSnatching();
        var stranger = OnBelt(game, stage, c => !c.isFamily);
        game.TapWorld(stranger.Centre);
        game.Step();
        Assert.Contains(VoiceLines(), l => l is "rz-26" or "rz-27" or "rz-28");
        Assert.False(stranger.Taken);

        var family = OnBelt(game, stage, c => c.isFamily);
        var board = PanelScriptS17.instance!;
        // numberBagFamily is an index into the board's ticks, so each family case has its own tick
        // to look at.
        var tick = board.ticks[family.numberBagFamily];
        // Taken before the tap, so that the tick is among the differences when the two frames are
        // compared.
        var before = DrawnFrame.Of(game.Engine);
        game.TapWorld(family.Centre);
        game.Run(0.5f);
        Assert.True(family.Taken);
        var after = DrawnFrame.Of(game.Engine);
        var at = game.ToScreen(tick.Transform.Position2);
        // Screen height and frame rows run in opposite directions, hence the subtraction: in a
        // frame 720 high, a point at 600 is in row 120. The box of 20 by 20 around the tick holds
        // 400 pixels, so more than 200 changed means over half of it.
        var changed = after.Changed(before, (int)at.X - 10, after.Height - (int)at.Y - 10, 20, 20);
        Assert.True(changed > 200, $"the tick shows on the board at {at}: {changed} pixels changed");

        // Pressed again on its way, it is not counted twice; it lands on its place on the trolley.
        game.TapWorld(family.Centre);
        game.Run(1);
        Assert.Equal(1, stage.countBagFound);
        Assert.True(Vector2.Distance(family.pointMoveFinish, family.Transform.Position2) < 1e-3f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_snatched_case_is_always_won_back_and_is_taken_as_usual_once_it_has_landed_on_the_belt()
    {
        using var game = Carousel();
        var stage = AirportIndorPart4Cases.Instance!;
        var thieves = GameObject.FindObjectsOfType<StealBags>();
        foreach (var t in thieves) t.Chance = () => 1;
        // Waiting for IsStealing to end as well gives a case that already lies with its snatcher,
        // not one still being carried off.
        game.RunUntil(() => thieves.Any(t => t.Bags.Count > 0 && !t.IsStealing), 40, "a snatched case");
        var thief = thieves.First(t => t.Bags.Count > 0);
        var stolen = thief.Bags[0];
        Assert.Contains("rz-25", VoiceLines());
        // A case that is held cannot be snatched by the other one, and it has lost the belt's
        // speed, so it stays where the child has to tap it.
        Assert.False(stolen.IsCanSteal());
        Assert.Equal(Vector2.Zero, stolen.Movement.Body.Velocity);
        // Switched off before the case is won back; with the chance still at 1 it could be
        // snatched again before it is tapped on the belt.
        foreach (var t in thieves) t.Chance = () => 0;

        // Tapped once and again at once: the second tap, while it flies, is not a second return.
        game.TapWorld(stolen.Centre);
        game.TapWorld(stolen.Centre);
        Assert.Empty(thief.Bags);
        game.RunUntil(() => stolen.OnBelt, 5, "the case back on the belt");
        // Gives the case a moment to settle, so the checks below tell a case that rests on the
        // belt from one that is sinking through it.
        game.Run(0.3f);
        var collider = stolen.GameObject.RequireComponent<BoxCollider2D>();
        Assert.False(collider.IsTrigger, "it landed solid");
        Assert.InRange(collider.Bounds.Min.Y, stage.path.PositionTable[1].Y - 1.2f, stage.path.PositionTable[1].Y);
        Assert.True(stolen.Transform.Position.Y > stage.path.PositionTable[1].Y - 0.3f, "it rides on the belt, not through it");

        game.TapWorld(stolen.Centre);
        game.Run(1.2f);
        Assert.True(stolen.Taken);
        Assert.Equal(1, stage.countBagFound);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_snatcher_fills_its_places_one_case_each_and_a_full_one_snatches_nothing_until_it_gives_one_back()
    {
        using var game = Carousel();
        var thieves = GameObject.FindObjectsOfType<StealBags>();
        // Only the snatcher nearer the chute grabs, and it grabs every family case it can.
        var near = thieves.MaxBy(t => t.Transform.Position.X)!;
        near.Chance = () => 1;
        foreach (var t in thieves.Where(t => t != near)) t.Chance = () => 0;
        game.RunUntil(() => near.IsFull && !near.IsStealing, 90, "the snatcher's places full");
        // Checked from the places and not from the cases: each place must have exactly one case
        // within a thousandth of a unit, so neither an empty place nor two cases on one place can
        // pass.
        Assert.All(near.positionBags, place => Assert.Single(near.Bags, b => Vector2.Distance(b.Transform.Position2, place) < 1e-3f));

        // Cases ride towards smaller X, so one beyond the snatcher's X has still to pass it. A
        // case already past would prove nothing.
        var passing = OnBelt(game, AirportIndorPart4Cases.Instance!, c => c.isFamily, beyond: near.Transform.Position.X);
        game.RunUntil(() => passing.Transform.Position.X < near.Transform.Position.X - 1, 10, "a family case past the full snatcher");
        Assert.True(passing.IsCanSteal(), "a full snatcher takes nothing");

        game.TapWorld(near.Bags[1].Centre);
        // The flag is shared by all snatchers and is raised by the tap itself, so waiting for it
        // to drop means the flight is over.
        game.RunUntil(() => !BagBack.IsFlyingBack, 2, "the case given back");
        Assert.Single(near.Bags);
        game.RunUntil(() => near.IsFull && !near.IsStealing, 90, "the freed place filled again");
        // The chance is still 1, so the snatcher refills on its own. Two distinct positions show
        // that the new case took the freed place and not the one still in use.
        Assert.Equal(2, near.Bags.Select(b => b.Transform.Position2).Distinct().Count());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_visit_left_while_a_case_flew_back_does_not_shut_the_way_back_on_the_next_visit()
    {
        using var game = Carousel();
        foreach (var t in GameObject.FindObjectsOfType<StealBags>()) t.Chance = () => 1;
        game.RunUntil(() => GameObject.FindObjectsOfType<StealBags>().Any(t => t.Bags.Count > 0 && !t.IsStealing), 40, "a snatched case");
        var stolen = GameObject.FindObjectsOfType<StealBags>().First(t => t.Bags.Count > 0).Bags[0];
        game.TapWorld(stolen.Centre);
        Assert.True(BagBack.IsFlyingBack);
        // Entering the scene again in mid-flight leaves the first flight unfinished, with the
        // static flag raised at that moment.
        game.Enter(Scenes.s17AirportIndorPart4Cases.ToString());

        game.RunUntil(() => AirportIndorPart4Cases.Instance?.Playing == true, 40, "the second visit's cases");
        // The snatchers are looked up afresh because the scene was entered anew; a chance set on
        // the first visit's objects does not count for these.
        foreach (var t in GameObject.FindObjectsOfType<StealBags>()) t.Chance = () => 1;
        game.RunUntil(() => GameObject.FindObjectsOfType<StealBags>().Any(t => t.Bags.Count > 0 && !t.IsStealing), 40, "a case snatched on the second visit");
        var again = GameObject.FindObjectsOfType<StealBags>().First(t => t.Bags.Count > 0);
        var bag = again.Bags[0];
        foreach (var t in GameObject.FindObjectsOfType<StealBags>()) t.Chance = () => 0;
        game.TapWorld(bag.Centre);
        // If the flag outlived the first visit, this tap would not send the case back and the wait
        // would run out.
        game.RunUntil(() => bag.OnBelt, 5, "the case won back on the second visit");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Waiting_brings_Revus_hint_and_the_finger_on_a_family_case()
    {
        using var game = Carousel();
        NoSnatching();
        var stage = AirportIndorPart4Cases.Instance!;
        game.RunUntil(() => stage.Hint!.HintsGiven > 0, 40, "the hint");
        Assert.NotNull(stage.Hint!.Finger);
        Assert.Contains(AirportIndorPart4Cases.HintLine, VoiceLines());
        var finger = stage.Hint.Finger!.Transform.Position2;
        // The distance is loose because the case rides on while the finger points at it, and any
        // family case on the belt will do.
        Assert.Contains(stage.casesList, c => c.isFamily && c.OnBelt && Vector2.Distance(c.Centre, finger) < 1.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Back_while_the_finish_card_shows_pauses_nothing_and_its_button_leads_on(float after)
    {
        // Carousel is not used here, since the scripted player takes the scene from its opening to
        // the finish.
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(Scenes.s17AirportIndorPart4Cases.ToString());
        var player = new PlayerRun(new BaggageCarouselPlayer(), game.Engine);
        // Drive stops as soon as the card is up, before the player has pressed its button. The
        // same run is driven on further down and picks up from there.
        game.Drive(player, () => AirportIndorPart4Cases.Instance?._finishPanel.ActiveSelf == true);
        game.Run(after);
        game.PressBack();
        game.Run(0.4f);
        Assert.False(PauseManager.IsPaused());
        // The child's next press, on the card's play button, leads on.
        game.Drive(player);
        Assert.True(player.Finished, player.Failure);
        game.RunUntilScene(Scenes.s18AirportIndorPart5Corridor.ToString(), 10, "the corridor");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_slats_come_up_round_the_roller_each_into_the_next_ones_place_and_on_into_the_top_row_while_the_belt_hums_once()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(Scenes.s17AirportIndorPart4Cases.ToString());
        game.Step();
        // Sibling order is the order of travel, which the targets checked below rely on: each
        // slat's target is the next in this array.
        var strips = GameObject.FindObjectsOfType<MovingStrip>().OrderBy(s => s.Transform.SiblingIndex).ToArray();
        Assert.Equal(4, strips.Length);
        // Despite its name this is used as the seconds one step takes: half of it is waited below
        // for half a step.
        var speed = strips[0].speed;
        for (var i = 0; i + 1 < strips.Length; i++) Assert.Same(strips[i + 1].Transform, strips[i].Target);
        // The last rides into the top row's first place, which is a place, not a slat.
        var end = strips[^1].Target!;
        Assert.Null(end.GameObject.GetComponent<MovingStrip>());
        Assert.Null(end.GameObject.GetComponent<SpriteRenderer>());

        // From the moment the first slat comes out of the roller again, each is where the one before it was.
        var grown = strips[0].Transform.LocalScale.X;
        // The first slat grows during its step, so the first frame in which it is smaller than
        // before is the one where it has jumped back to its start.
        game.RunUntil(() =>
        {
            var was = grown;
            grown = strips[0].Transform.LocalScale.X;
            return grown < was;
        }, 2, "the first slat to start again");
        // One more place than there are slats: the end place is added so that the last slat has a
        // next place too.
        var places = strips.Select(s => s.Transform.Position2).Append(end.Position2).ToArray();
        var from = Time.Now;
        game.RunUntil(() => Time.Now - from >= speed / 2, 2, "half a step");
        for (var i = 0; i < strips.Length; i++)
            Assert.True(Vector2.Distance((places[i] + places[i + 1]) / 2, strips[i].Transform.Position2) < 0.05f, $"slat {i} half way to the next place");
        // The top one turns the short way: from a sixth of a turn short of level, half of it.
        Assert.InRange(strips[^1].Transform.Rotation, -20, -10);

        // Four slats move but the sound must play once, so the playing effects are counted by clip
        // name.
        var hums = AudioController.GetGroup(StreamGroup.FX).GetAllPlaying().Count(p => p.Clip()?.Name == MovingStripController.Sound);
        Assert.Equal(1, hums);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_the_talk_Dava_and_the_baby_play_tag_each_facing_the_way_it_runs_and_stop_once_the_last_case_is_found()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(Scenes.s17AirportIndorPart4Cases.ToString());
        var stage = AirportIndorPart4Cases.Instance!;
        var chase = stage.chase!;
        var (dava, baby) = (chase._dava.Transform, chase._melkiy.Transform);
        // Noted before the talk begins, to be compared once it is over.
        var davaFrom = dava.Position2;
        game.RunUntil(() => stage.Playing, 40, "the opening talk");
        // Through the talk they stand where they talk.
        Assert.True(Vector2.Distance(davaFrom, dava.Position2) < 0.05f, "Dava stands through the talk");

        var babyFrom = baby.Position2;
        var order = new List<string>();
        for (var leg = 0; leg < 4; leg++)
        {
            var (who, to, name) = leg % 2 == 0 ? (dava, chase.places[leg], "Dava") : (baby, chase.places[leg], "the baby");
            var other = who == dava ? baby : dava;
            // Between legs there is a pause in which nobody runs. Waiting for a tween, with the
            // place not yet reached, makes sure the checks below look at a run in progress.
            game.RunUntil(() => Vector2.Distance(who.Position2, to) > 0.01f && Tweens.IsTweening(who), 3, $"{name} to set off");
            // Read once the runner is off and compared exactly on arrival, so even a small move by
            // the one who waits would fail.
            var otherAt = other.Position2;
            Assert.Equal(to.X < who.Position.X ? 180 : 0, who.LocalEulerAngles.Y);
            game.RunUntil(() => Vector2.Distance(who.Position2, to) < 0.01f, 3, $"{name} at place {leg}");
            // One runs while the other waits.
            Assert.Equal(otherAt, other.Position2);
            order.Add(name);
        }
        Assert.Equal(new[] { "Dava", "the baby", "Dava", "the baby" }, order);
        Assert.NotEqual(babyFrom, baby.Position2);

        // The player takes over with the tag already going on and finds the cases, which is what
        // ends the game of tag.
        var run = game.Play(new BaggageCarouselPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.False(chase.IsMoving);
        // A run begun before the last case was found may still be finishing. Its full length is
        // let pass before the resting places are noted, and five seconds more must not change
        // them.
        game.Run(CharactersMover.DavaRun + 0.1f);
        var (davaEnd, babyEnd) = (dava.Position2, baby.Position2);
        game.Run(5);
        Assert.Equal(davaEnd, dava.Position2);
        Assert.Equal(babyEnd, baby.Position2);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Returns a game in which the cases already ride and can be tapped. The caller owns it and has
    /// to dispose it.
    /// </summary>
    private static Headless Carousel(bool rasterize = false)
    {
        var game = new Headless(DrombleGame.Catalog(), rasterize: rasterize);
        game.Enter(Scenes.s17AirportIndorPart4Cases.ToString());
        game.RunUntil(() => AirportIndorPart4Cases.Instance?.Playing == true, 40, "the opening talk");
        return game;
    }

    /// <summary>
    /// Reaches only the snatchers that exist now, so it must follow the scene's entry and be
    /// repeated after another one.
    /// </summary>
    private static void NoSnatching()
    {
        foreach (var t in GameObject.FindObjectsOfType<StealBags>()) t.Chance = () => 0;
    }

    /// <summary>
    /// Runs the game until a matching case is on the belt and returns the one found in that very
    /// frame. The lower limit is never under 0: with beyond at 3 the case must be past 3, with -2
    /// or the default it must be past 0. That leaves it some way to ride before it goes out at the
    /// smaller X. With several matches the first in the list is taken, not the nearest.
    /// </summary>
    private static MovingCase OnBelt(Headless game, AirportIndorPart4Cases stage, Func<MovingCase, bool> which, float beyond = float.NegativeInfinity)
    {
        MovingCase? found = null;
        game.RunUntil(() => (found = stage.casesList.FirstOrDefault(c => c.OnBelt && which(c) && c.Transform.Position.X > Math.Max(beyond, 0))) is not null,
            60, "a case on the belt");
        return found!;
    }

    /// <summary>
    /// Lists what is being spoken at this moment, leaving out sources with no clip. A line that has
    /// ended is missing, so ask while it should still be playing.
    /// </summary>
    private static List<string> VoiceLines() =>
        AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(s => s.Clip()?.Name).OfType<string>().ToList();
}
