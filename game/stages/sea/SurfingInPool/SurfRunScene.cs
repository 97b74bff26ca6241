using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Sea.Surf.Parallax;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The ride: the sea going by in layers, the boat ahead on its tow line, the chosen crew, and what floats.</summary>
public static class SurfRunScene
{
    public const string SkyLayer = "Sky";
    public const string SceneryLayer = "Scenery";
    public const string SeaLayer = "Sea";
    public const string FrontLayer = "Front";
    public const string HintLayer = "Hint";

    /// <summary>
    /// Seconds of progress over the whole slider, the most the clocks may grow it to while they still come, and what
    /// one clock adds. The second part after the break fills its half in a whole duration; with the hits a child
    /// does not jump and the clocks it takes, the ride lasts about a minute, and a ride with no press at all about
    /// a minute and a half.
    /// </summary>
    public const float LevelDuration = 28;
    public const float LongestRide = 34;
    public const float ClockSeconds = 4;
    public const float MinWave = 2.2f;
    public const float MaxWave = 3.4f;
    public const float BonusMin = 1.5f;
    public const float BonusMax = 3;
    public const float RopeWidth = 0.22f;

    /// <summary>
    /// Copies of a scenery layer overlap this much, so that no seam shows between them; the waves drawn along a
    /// layer repeat every whole share of its width less this, so that they run on unbroken from copy to copy.
    /// </summary>
    public const float SceneryOverlap = 0.4f;
    public const int HudOrder = 10;

    /// <summary>
    /// What floats is drawn by its lane: the far lane and the ride's own behind the ride (it leaps over them), the
    /// near lane in front; all over the boat, which is farther off.
    /// </summary>
    private static readonly int[] LaneOrders = { -10, -5, 30 };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture("surf-run");
        var scaffold = StageScaffold.Begin(Scenes.SurfingInPool, SurfSea.Camera(art),
            SkyLayer, SceneryLayer, SeaLayer, SurfCrew.RideLayer, FrontLayer, HintLayer);
        SurfStores.Ensure();
        var camera = scaffold.Camera;
        camera.GameObject.AddComponent(new CameraShake());

        Layer(art.Spawn("sky"), SkyLayer);
        var parallax = new GameObject("Scenery") { Tag = LayerParallax.Tag }.AddComponent(new LayerParallax
        {
            parallaxCamera = camera,
            WrapOverlap = SceneryOverlap,
            Elements =
            {
                Wrap(art, "clouds", SceneryLayer, 0, 0.04f),
                Wrap(art, "islands", SceneryLayer, 1, 0.08f),
                Wrap(art, "seaFar", SeaLayer, 0, 0.2f),
                Wrap(art, "seaNear", SeaLayer, 1, Obstacle.DriftShare),
                new LayerParallaxElement
                {
                    Objects = { Layer(art.Spawn("sailboat"), SceneryLayer, 2) },
                    SpeedRatio = 0.12f,
                    RepositionLogic = new LayerParallaxElementRepositionLogic
                    {
                        PositionMode = LayerParallaxPositionMode.IndividualStartOnScreen,
                        // The share is read as a distance past the edge from the world's origin: with the camera at
                        // x >= 0, shares from the middle on put the boat beyond the edge at every screen shape.
                        MinXPercent = 0.45f, MaxXPercent = 0.7f, MinYPercent = 0.565f, MaxYPercent = 0.575f,
                    },
                },
                Wrap(art, "surf", FrontLayer, 0, 0.7f),
            },
        });

        var built = SurfCrew.Build(scene.Engine, SurfCrew.RideScale);
        SurfSea.PlaceRide(art, built);

        var (boat, hook) = SurfSea.Boat(art);
        var signal = boat.AddComponent(new Animator { Controller = BoatSignal(boat.Transform.LocalPosition.Y) });
        var events = boat.AddComponent(new CustomEventsController
        {
            Events = { new CustomAnimationEvent { EventAnimationName = Scene16minigame9.BreakSignal, _eventFunctionName = nameof(Scene16minigame9.GoToMinigame10), _customEventTime = SignalLength } },
        });

        SurfSea.TowLine(art, hook, boat.Transform);

        var foam = art.Sprite("foam");
        var water = SurfSea.Water(foam);
        var splash = WaterEffects.Splash("splash", foam, FrontLayer, 10);

        var lanes = Enumerable.Range(0, LaneOrders.Length).Select(i =>
        {
            var lane = new GameObject($"lane{i}");
            lane.Transform.LocalPosition = new Vector3(art.Point($"lane{i}"), 0);
            return lane.Transform;
        }).ToArray();

        var hud = scene.Engine.Art.Picture("surf-hud");
        var canvas = ShellCanvas.Overlay("Ride", HudOrder);
        var jump = ArtImage.Place(hud, "jump", canvas.Transform, new Vector2(1, 0), new Vector2(-170, 170));
        var jumpButton = jump.GameObject.AddComponent(new Button { TargetGraphic = jump, PressedScale = 0.88f });
        jump.GameObject.AddComponent(new DeleteTween());
        var slider = SurfSea.ProgressBand(hud, canvas.Transform);
        slider.Fill.FillAmount = 0;
        var panel = ArtImage.Place(hud, "coinPanel", canvas.Transform, new Vector2(1, 1), new Vector2(-150, -62));
        var coinIcon = ArtImage.Place(hud, "coinIcon", panel.Transform, offset: new Vector2(-62, 0));
        var count = RectTransform.NewObject("count", panel.Transform);
        var countRect = RectTransform.Of(count.Transform);
        countRect.SizeDelta = new Vector2(130, 80);
        countRect.AnchoredPosition = new Vector2(36, 0);
        var text = count.AddComponent(new Text { FontSize = 58, FontStyle = FontStyle.Bold, Color = Color.Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });

        var stage = scaffold.Stage("Surf ride");
        var dava = built.Actors.First(a => a.CharacterName == CharacterName.DAVA).figure;
        var run = stage.AddComponent(new Scene16minigame9
        {
            parallax = parallax,
            _camera = camera,
            slider = slider,
            _scoreText = text,
            _jumpButton = jumpButton,
            levelDuration = LevelDuration,
            maxLevelDuration = LongestRide,
            timePerTimeBonus = ClockSeconds,
            obstacleSpawnPoint = lanes,
            // A ramp comes in now and then in place of an obstacle: the ride leaps off it with no need to jump.
            obstacleTemplates = new[] { Ramp(art), Item(art, "buoy", ItemType.Obstacle), Item(art, "rock", ItemType.Obstacle), Item(art, "crate", ItemType.Obstacle) },
            dolphinTemplate = Dolphin(art),
            coinTemplate = Item(art, "coin", ItemType.Coin),
            coinAnimated = Flying(art, "coin"),
            timeBonusTemplate = Item(art, "clock", ItemType.TimeItem),
            coinsTarget = coinIcon.RectTransform,
            bonusItemsOffsetMin = BonusMin,
            bonusItemsOffsetMax = BonusMax,
            minObstacleSpawnTime = MinWave,
            maxObstacleSpawnTime = MaxWave,
            waterParticles = water.All,
            _particleBack = water.Back,
            _particleSpray = water.Spray,
            _particleFront = water.Front,
            _particleSplash = splash,
            _particleTracker = water.Tracker,
            connectionPoints = built.Handles,
            actors = built.Actors,
            transports = built.Transports,
            narrator = dava,
            breakSignal = signal,
            laneOrders = LaneOrders,
        });
        events.Bind(nameof(Scene16minigame9.GoToMinigame10), _ => run.GoToMinigame10());
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = 10,
            Waiting = () => run.Riding,
            Next = () => Hint.Show(HintGesture.Tap(camera.ScreenToWorldPoint(Centre(jump.RectTransform)))).AndSay(Scene16minigame9.JumpHintLine),
            Speaker = FamilyWalker.Speaker(dava),
            Layer = HintLayer,
        });
    }

    /// <summary>Seconds of the boat's signal before the break: two bobs as its horn toots, and a moment still.</summary>
    public const float SignalLength = 1.6f;

    /// <summary>The boat at rest on the water, and its signal when the break comes: two bobs up and back.</summary>
    private static AnimatorController BoatSignal(float y)
    {
        const string rest = "Rest";
        var controller = new AnimatorController("boat").Trigger(Scene16minigame9.BreakSignal);
        controller.AddState(rest, new KeyedMotion(rest, 1, loop: true).Key(KeyedProperty.Y, (0, y), (1, y)));
        controller.AddState(Scene16minigame9.BreakSignal, new KeyedMotion(Scene16minigame9.BreakSignal, SignalLength)
            .Key(KeyedProperty.Y, (0, y), (0.25f, y + 0.3f), (0.5f, y), (0.75f, y + 0.3f), (1, y), (SignalLength, y)));
        controller.AddTransition(rest, Scene16minigame9.BreakSignal).When(Scene16minigame9.BreakSignal).Fade(0);
        controller.AddTransition(Scene16minigame9.BreakSignal, rest).Exit().Fade(0);
        return controller;
    }

    private static Vector2 Centre(RectTransform rt)
    {
        // An overlay canvas's world is the screen's pixels.
        var corners = rt.GetWorldCorners();
        return (corners[0] + corners[2]) / 2;
    }

    private static LayerParallaxElement Wrap(Picture art, string id, string layer, int order, float ratio) => new()
    {
        Objects = { Layer(art.Spawn(id), layer, order) },
        SpeedRatio = ratio,
        RepositionLogic = new LayerParallaxElementRepositionLogic { PositionMode = LayerParallaxPositionMode.WrapAnchorNone },
    };

    /// <summary>A thing that floats, waiting as a template: its tag, its box and its drift.</summary>
    private static GameObject Item(Picture art, string id, ItemType type)
    {
        var o = Layer(art.Spawn(id), SurfCrew.RideLayer, LaneOrders[1]);
        o.Tag = type switch
        {
            ItemType.Coin => Scene16minigame9.CoinTag,
            ItemType.TimeItem => Scene16minigame9.ClockTag,
            _ => Scene16minigame9.ObstacleTag,
        };
        TouchBox(o, isTrigger: true);
        o.AddComponent(new Obstacle { _itemType = type, _animatedDeactivation = type == ItemType.Obstacle, _spriteRend = o.RequireComponent<SpriteRenderer>() });
        o.SetActive(false);
        return o;
    }

    private static GameObject Ramp(Picture art)
    {
        var o = Item(art, "ramp", ItemType.Obstacle);
        o.Tag = Scene16minigame9.RampTag;
        return o;
    }

    private static GameObject Dolphin(Picture art)
    {
        var o = Layer(art.Spawn("dolphin"), SurfCrew.RideLayer, LaneOrders[1]);
        o.Tag = Scene16minigame9.DolphinTag;
        TouchBox(o, isTrigger: true);
        o.AddComponent(new Leaping());
        o.SetActive(false);
        return o;
    }

    private static GameObject Flying(Picture art, string id)
    {
        var o = Layer(art.Spawn(id), FrontLayer, 20);
        o.SetActive(false);
        return o;
    }
}
