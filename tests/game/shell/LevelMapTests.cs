/*
 * Checks the level map: which buttons are open, which one pulses, when a stage starts by itself,
 * and the moving decoration around them. Most tests enter another scene and build a small map
 * there with MapOf, so that a change of scene shows the map acting; the corner button test loads
 * the real map and reads drawn pixels. Stored progress is shared static state, so it has to be set
 * before a map is created. The self-start tests look just before and then after the wait runs out.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;
using Xunit;
using Map = LevelMap.LevelMap;

namespace Dromble.Tests.Game.Shell;

public class LevelMapTests
{
    /// <summary>
    /// Button i leads to entry i, so a test map can have at most five buttons, and the scene
    /// reached tells which button started.
    /// </summary>
    private static readonly Scenes[] Targets = { Scenes.s3StopFrames, Scenes.s4ChoosingScreen, Scenes.s5FindThings, Scenes.s6ThingsSorting, Scenes.s7CorridorUpdate };

    /// <summary>A map of plain buttons with these layer ids, in this scene order, each leading to its own stand-in.</summary>
    private static (Map Map, LevelButton[] Buttons) MapOf(int[] ids, int? stored = null)
    {
        // Progress is stored before the map is added, because the tests read tints and pulses
        // straight after this call, without a step between.
        if (stored is int s) PlayerLevelMapData.MaxOpenedScenesLayer = s;
        var buttons = ids.Select((id, i) =>
        {
            var o = RectTransform.NewObject("button" + i);
            var tint = RectTransform.NewObject("tint", o.Transform).AddComponent(new Image());
            var glow = RectTransform.NewObject("glow", o.Transform);
            return o.AddComponent(new LevelButton { _layerID = id, _sceneTypeToLoad1 = Targets[i], _button = o.AddComponent(new Button()), _tintImage = tint, _effectsGO = glow });
        }).ToArray();
        var map = new GameObject("map").AddComponent(new Map { _levelButtons = buttons.ToList() });
        return (map, buttons);
    }

    /// <summary>
    /// A visible tint marks a stage that the stored progress has not reached.
    /// </summary>
    private static bool Tinted(LevelButton b) => b._tintImage!.Enabled;

    [Fact]
    public void A_first_visit_shows_the_progress_then_opens_everything_and_starts_the_last_stage_by_itself()
    {
        using var game = new ShellGame("s2LivingRoom");
        // With 9 stored, layers 0, 5 and 9 are open and 12 is tinted; the button at layer 9 is the
        // furthest open one, so it pulses.
        var (_, b) = MapOf(new[] { 0, 5, 9, 12 }, stored: 9);
        Assert.Equal(new[] { false, false, false, true }, b.Select(Tinted));
        Assert.True(b[2].IsPulsing);
        Assert.True(b[2]._effectsGO!.ActiveSelf);
        Assert.False(b[3]._effectsGO!.ActiveSelf);
        game.Game.Step();
        // Once the map has shown the old progress, one step raises the stored value to the top.
        Assert.Equal(PlayerLevelMapData.TopLayer, PlayerLevelMapData.MaxOpenedScenesLayer);

        game.Game.Run(Map.SelfStartSeconds - 0.2f);
        Assert.Equal("s2LivingRoom", game.Scene);
        // The stage started is the last button's, although its tint was still on when the map
        // appeared.
        game.WaitFor(Targets[3].ToString());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// In the first row all are open and layer 3, at index 0, is the highest. In the second two
    /// buttons share layer 4 and the later one wins. In the third nothing is open, so -1 matches no
    /// button.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, 5, 0)]
    [InlineData(new[] { 2, 4, 4 }, 23, 2)]
    [InlineData(new[] { 1, 2 }, 0, -1)]
    public void The_last_open_button_in_layer_order_pulses(int[] ids, int stored, int pulsing)
    {
        using var game = new ShellGame("s2LivingRoom");
        var (_, b) = MapOf(ids, stored);
        for (var i = 0; i < b.Length; i++) Assert.Equal(i == pulsing, b[i].IsPulsing);
        game.Game.Step();
        Assert.Equal(PlayerLevelMapData.TopLayer, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_unlock_switch_clears_every_tint_but_the_pulse_still_follows_the_progress()
    {
        using var game = new ShellGame("s2LivingRoom");
        VornSettings.isUnlockedProgress = true;
        var (_, b) = MapOf(new[] { 0, 5, 9 }, stored: 5);
        Assert.All(b, x => Assert.False(Tinted(x)));
        // With 5 stored, the pulse is on the button at layer 5 and not on the last one, even
        // though no tint is left.
        Assert.True(b[1].IsPulsing);
    }

    [Fact]
    public void A_shown_scale_button_holds_the_self_start_and_one_timer_runs_after_the_last_is_hidden()
    {
        using var game = new ShellGame("s2LivingRoom");
        var (map, _) = MapOf(new[] { 0, 1 }, stored: 1);
        var first = new GameObject("hold1").AddComponent(new ScaleButton { _levelMap = map });
        var second = new GameObject("hold2").AddComponent(new ScaleButton { _levelMap = map });
        game.Game.Step();
        Assert.False(map.IsSelfStartArmed);

        // Hidden and shown again before its wait ran out: the restarted timer is stopped with it.
        first.GameObject.SetActive(false);
        // Hiding the first button was not enough while the second was shown; hiding this one
        // starts the wait, and showing it again two seconds later cancels it.
        second.GameObject.SetActive(false);
        game.Game.Run(2);
        second.GameObject.SetActive(true);
        game.Game.Run(Map.SelfStartSeconds + 1);
        Assert.Equal("s2LivingRoom", game.Scene);

        // The wait starts again from its full length: nothing has happened 0.3 seconds before its
        // end, and then the last button's stage opens.
        second.GameObject.SetActive(false);
        game.Game.Run(Map.SelfStartSeconds - 0.3f);
        Assert.Equal("s2LivingRoom", game.Scene);
        game.WaitFor(Targets[1].ToString());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_scale_button_pulses_while_shown_and_settles_when_hidden()
    {
        using var game = new ShellGame("s2LivingRoom");
        var button = new GameObject("hold").AddComponent(new ScaleButton());
        // After one pulse time the button is at its largest, which is the moment to read the peak.
        game.Game.Run(ScaleButton.PulseSeconds);
        Assert.Equal(ScaleButton.PulseScale, button.Transform.LocalScale.X, 2);
        button.GameObject.SetActive(false);
        Assert.False(button._scaleTween!.IsActive);
    }

    /// <summary>
    /// Four pieces share a duration of 2, so each takes 0.5 seconds to swell and 0.5 to shrink. The
    /// last piece peaks at 0.5 seconds and the one before it at 1.5, and the whole sequence lasts 4
    /// seconds.
    /// </summary>
    [Fact]
    public void The_road_swells_each_piece_in_turn_from_the_far_end()
    {
        using var game = new ShellGame("s2LivingRoom");
        var pieces = Enumerable.Range(0, 4).Select(i => new GameObject("dot" + i).Transform).ToList();
        var road = new GameObject("road").AddComponent(new RoadImageAnimatedSequence { _roadPartImages = pieces, _animationDuration = 2, _delayBefore = 0, _delayAfter = 0 });
        road.PlayAnimation();
        game.Game.Run(0.5f);
        Assert.Equal(RoadImageAnimatedSequence.SwellScale, pieces[3].LocalScale.X, 1);
        Assert.Equal(1, pieces[2].LocalScale.X, 2);
        game.Game.Run(1);
        Assert.Equal(1, pieces[3].LocalScale.X, 1);
        Assert.Equal(RoadImageAnimatedSequence.SwellScale, pieces[2].LocalScale.X, 1);
        Assert.Equal(4, road._sequence!.Duration, 3);
    }

    /// <summary>
    /// The map's way home is on screen: a round button in the corner at least 11% of the screen high, drawn in its
    /// blue; a press squashes it and clicks, and the release leads to the main menu.
    /// </summary>
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_round_button_in_the_corner_leads_back_to_the_main_menu(int width, int height)
    {
        // Rasterising is switched on because this test reads a pixel of the drawn frame.
        using var game = new ShellGame("LevelMap", width, height, rasterize: true);
        var button = (RectTransform)game.Find("menuButton").Transform;
        var box = Bounds.Around(button.GetWorldCorners());
        Assert.True(box.Size.Y >= 0.11f * height, $"The button is {box.Size.Y} pixels high of {height}.");
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= width && box.Max.Y <= height, $"The button lies over {box.Min}..{box.Max}.");
        Assert.True(box.Center.X < width / 4f && box.Center.Y > height * 0.75f, "The button is not in the top-left corner.");

        // Screen pixels are y down; the canvas's corners are y up. Below the arrow the face is its bright blue.
        var below = new Vector2(box.Center.X, height - box.Center.Y + box.Size.Y * 0.2f);
        var drawn = Hints.DrawnFrame.Of(game.Engine).At((int)below.X, (int)below.Y);
        // The colour is compared as a distance between channel values from 0 to 1, which leaves
        // room for slight differences in drawing.
        Assert.True(Vector3.Distance(drawn, new Vector3(0x4a, 0xa9, 0xee) / 255f) < 0.08f, $"The button's face is drawn {drawn}.");

        game.Game.Press(box.Center);
        game.Game.Run(0.2f);
        Assert.True(button.LocalScale.X < 0.95f, "The button does not give under the finger.");
        // The map is fetched before the release, while its scene is still the current one.
        var map = game.Find("Map").GetComponent<Map>()!;
        game.Game.Release();
        game.Game.Step();
        Assert.True(AudioController.IsSoundPlaying(VornSettings.settings.click_btn_sound, StreamGroup.FX), "The button made no sound.");
        // However long the menu takes to load, the map does not start a stage on its way out.
        Assert.False(map.IsSelfStartArmed);
        // The menu's pictures are rasterised in real time, however fast the game's clock runs.
        game.Game.RunUntilInWallTime(() => game.Engine.Scenes.ActiveScene is { IsLive: true, Name: "MainMenu" }, "the main menu");
        game.WaitFor("MainMenu");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The shapes are 1.7, 2.3, 2.4 and 1.25. The first takes the 4x3 value and the second the 16x9
    /// value, while 1.25 matches none of the three and keeps the starting scale of 1.
    /// </summary>
    [Theory]
    [InlineData(1700, 1000, 0.4f)]
    [InlineData(2300, 1000, 0.6f)]
    [InlineData(2400, 1000, 0.8f)]
    [InlineData(1250, 1000, 1f)]
    public void The_map_scale_follows_the_screen_shape(int w, int h, float scale)
    {
        using var game = new Dromble.Players.Headless(width: w, height: h);
        var camera = new GameObject("camera").AddComponent(new Camera());
        var map = new GameObject("map");
        map.AddComponent(new MapScaler { _map = map, _camera = camera, _for_4x3 = 0.4f, _for_16x9 = 0.6f, _for_21x9 = 0.8f });
        game.Step();
        Assert.Equal(scale, map.Transform.LocalScale.X);
    }

    /// <summary>
    /// The cloud starts 0.1 units from the left point and moves 1 unit a second, so it crosses
    /// after about 0.1 seconds. It returns at x = 5 and drifts to about 4.9 in the time left,
    /// taking its height of 1 from the right point.
    /// </summary>
    [Fact]
    public void Clouds_drift_and_come_back_in_at_the_right()
    {
        using var game = new Dromble.Players.Headless();
        var left = new GameObject("left");
        left.Transform.Position = new Vector3(-5, 0, 0);
        var right = new GameObject("right");
        right.Transform.Position = new Vector3(5, 1, 0);
        var cloud = new GameObject("cloud");
        cloud.Transform.Position = new Vector3(-4.9f, 0, 0);
        cloud.AddComponent(new CloudLayer { _movementSpeed = -1, _spritesTransform = new[] { cloud.Transform }, _leftPointTr = left.Transform, _rightPointTr = right.Transform });
        game.Run(0.2f);
        Assert.InRange(cloud.Transform.Position.X, 4.8f, 5);
        Assert.Equal(1, cloud.Transform.Position.Y);
    }
}
