using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>The corridor race: the choice of a runner, a talk, and the race through the flat and back.</summary>
public static class CorridorScene
{
    internal const float FigureScale = 0.85f;

    /// <summary>
    /// The runners are drawn a little smaller than the talkers, so that Dava in the front lane stands no taller
    /// than the gap up to the back lane, with the arrow over her, and the runner there shows whole above her.
    /// </summary>
    internal const float RunnerScale = 0.64f;
    private const float ChoiceScale = 1.05f;

    /// <summary>
    /// World units a second the flat scrolls past the runners; their run cadence follows it. At this speed the
    /// race out and back takes about a minute, and a toy comes up in the child's lane every one and a half to
    /// two seconds, which a small child tapping once a second or so keeps up with.
    /// </summary>
    private const float RaceSpeed = 6.2f;

    /// <summary>Where the arrow over the child's runner points from, above the feet in the figure's own units.</summary>
    private static readonly Dictionary<Players, float> OverHead = new() { [Players.Dava] = 3.85f, [Players.Vededu] = 2.85f };

    /// <summary>The arrow draws over both runners and the toys, so nothing hides it.</summary>
    private const int PointerOrder = 20;

    /// <summary>The picture of the flat's first room, whose points place the race, its talk and its lanes.</summary>
    internal const string StartRoom = "corridor-room1";

    /// <summary>The race's sorting layers, back to front, which both forms of the race draw on.</summary>
    internal static readonly string[] Layers = { "Room", Family.ShadowLayer, "Characters", "Choice", "Hint" };

    /// <summary>Lane points, rearmost to foremost on the way out; the same places serve the way back reversed.</summary>
    private const int LanePoints = 6;

    /// <summary>The choice figures stand on their spots; taps on either the figure or the spot count.</summary>
    private static readonly Vector2 ChoiceHitSize = new(2.8f, 3.6f);
    private static readonly Vector2 ChoiceHitOffset = new(0, 1.4f);

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art;
        var places = art.Picture(StartRoom);
        var scaffold = StageScaffold.Begin(Vorn.Scenes.s7CorridorUpdate, new StageCamera(ChoiceView, places.Point("camera")), Layers);
        var marks = art.Picture("corridor-marks");
        var camera = scaffold.Camera;

        var race = CorridorRace.Build(art, "Room");

        var (dialog, davaTalks, vededuTalks, davaEyes) = Dialog(places);

        var runners = new GameObject("Runners");
        // The child's runner starts in the front lane; with Dava chosen the lanes are set again by name.
        var laneX = Enumerable.Range(0, LanePoints).Select(i => places.Point($"lane{i}").X).ToArray();
        var davaRunner = Runner(runners.Transform, Players.Dava, RaceLane.Back, marks, laneX);
        var vededuRunner = Runner(runners.Transform, Players.Vededu, RaceLane.Front, marks, laneX);
        runners.SetActive(false);

        var choice = Choice(art.Picture("corridor-choice"));

        var go = Layer(marks.Spawn("goSign"), "Hint").Transform;
        go.LocalPosition = new Vector3(places.Point("goSign"), 0);
        go.LocalScale = Vector3.Zero;

        var stage = scaffold.Stage("Corridor race");
        var jumpHint = IdleHint.AddTo(stage, new IdleHint { Next = () => CoridorController.Instance?.JumpHint(), Layer = "Hint" });
        var controller = stage.AddComponent(new CoridorController
        {
            _levelMapData = scaffold.Progress,
            _finishPanel = scaffold.FinishPanel,
            _wow = scaffold.Confetti(places.Point("confetti"), "Hint", size: 1.15f),
            mainCamera = camera,
            fader = FadePanel.Cover(CoridorController.FadeTime, Ease.OutQuad),
            runnerCharacters = runners,
            firstDialogCharacters = dialog,
            davaFD = davaTalks,
            vededuFD = vededuTalks,
            dava = davaRunner,
            vededu = vededuRunner,
            go = go,
            race = race,
            raceSpeed = RaceSpeed,
            choosFader = choice,
            davaEyes = davaEyes,
            finger = jumpHint,
        });
        IdleHint.AddTo(stage, StartTiproutine(choice, controller));
    }

    /// <summary>While the child has not picked, the finger taps on one runner and then the other as Dava asks.</summary>
    private static IdleHint StartTiproutine(GameObject choice, CoridorController controller)
    {
        var choosers = choice.GetComponentsInChildren<ChooseCharacter>(includeInactive: true).ToArray();
        var spots = choosers.Select(c => c.GetComponent<Collider2D>()!).ToArray();
        var turn = 0;
        return new IdleHint
        {
            Delay = CoridorController.ChoiceReminderFirst,
            Repeat = CoridorController.ChoiceReminderGap,
            RepeatAfterHint = true,
            Waiting = () => controller.IsChoosing,
            Next = () => Hint.Show(HintGesture.Tap(spots[turn++ % spots.Length].Bounds.Center)).AndSay(CoridorController.ChoiceReminder),
            Speaker = FamilyWalker.Speaker(choosers.Single(c => c.dava).figure),
            Layer = "Hint",
        };
    }

    /// <summary>
    /// The camera's half-height over the choice. The choice is gone before the camera comes closer, so its
    /// pictures are rasterised for this.
    /// </summary>
    internal const float ChoiceView = 5;

    /// <summary>The siblings of the opening talk on their places, Dava looking at Vededu, hidden until the talk.</summary>
    internal static (GameObject Group, Figure Dava, Figure Vededu, Dromble.Engine.Rigs.EyeConstraint DavaEyes) Dialog(Picture places)
    {
        var dialog = new GameObject("Dialog characters");
        var dava = Standing(Family.Dava(places.Point("dialogDava"), dialog.Transform), facingLeft: false);
        var vededu = Standing(Family.Vededu(places.Point("dialogVededu"), dialog.Transform), facingLeft: true);
        var eyes = dava.GameObject.RequireComponent<Dromble.Engine.Rigs.EyeConstraint>();
        eyes.Target = vededu.Transform;
        dialog.SetActive(false);
        return (dialog, dava, vededu, eyes);
    }

    /// <summary>
    /// The choice screen over the start of the race: the two siblings on their glowing spots, each with the
    /// chooser the race's form makes for it, the two paired so that the first tap locks both.
    /// </summary>
    internal static GameObject Choice<T>(Picture picture, Func<bool, Figure, T> chooser, Action<T, T> pair) where T : Component
    {
        var screen = new GameObject("Choice");
        foreach (var id in new[] { "backdrop", "window", "seaPicture", "flags" })
            Layer(picture.Spawn(id, screen.Transform, closestHalfHeight: ChoiceView), "Choice", id == "backdrop" ? 0 : 1);
        var dava = Chooser(picture, screen.Transform, "dava", Family.Dava(default), isDava: true, chooser);
        var vededu = Chooser(picture, screen.Transform, "vededu", Family.Vededu(default), isDava: false, chooser);
        pair(dava, vededu);
        return screen;
    }

    private static GameObject Choice(Picture picture) => Choice(picture, (isDava, figure) => new ChooseCharacter { dava = isDava, figure = figure }, (dava, vededu) =>
    {
        dava.otherCharacter = vededu;
        vededu.otherCharacter = dava;
    });

    private static T Chooser<T>(Picture picture, Transform screen, string id, Figure figure, bool isDava, Func<bool, Figure, T> chooser) where T : Component
    {
        Layer(picture.Spawn(id + "Spot", screen, closestHalfHeight: ChoiceView), "Choice", 2);
        var place = new GameObject(isDava ? "Choose Dava" : "Choose Vededu", screen);
        place.Transform.LocalPosition = new Vector3(picture.Point(id), 0);
        figure.Transform.SetParent(place.Transform, worldPositionStays: false);
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = new Vector3(ChoiceScale, ChoiceScale, 1);
        if (!isDava) figure.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // The choice covers the race, so the figures and their shadows draw on its layer, over its floor.
        Layer(figure.Transform.Find("Shadow")!.GameObject, "Choice", 3);
        Layer(figure.GameObject, "Choice", 4);
        place.AddComponent(new BoxCollider2D { Size = ChoiceHitSize, Offset = ChoiceHitOffset });
        return place.AddComponent(chooser(isDava, figure));
    }

    /// <summary>
    /// A runner: a lane holder that moves between the lane's points, turned about on the way out so that its
    /// own backwards is the running direction, with the figure, its marker and its puff of dust.
    /// </summary>
    private static PlayerController Runner(Transform group, Players who, RaceLane lane, Picture marks, float[] laneX)
    {
        var holder = new GameObject($"{who} lane", group);
        holder.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var figure = who == Players.Dava ? Family.Dava(default, holder.Transform) : Family.Vededu(default, holder.Transform);
        Standing(figure, facingLeft: true, RunnerScale);
        figure.Animation.Renderer.SortingOrder = lane.BodyOrder;

        var marker = Layer(marks.Spawn("marker", holder.Transform), "Characters", lane.IndicatorOrder);
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.Transform.LocalScale = new Vector3(RunnerScale, RunnerScale, 1);
        marker.Transform.ScaleTo(RunnerScale * 1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pointer = Layer(marks.Spawn("pointer", figure.Transform), "Characters", PointerOrder);
        pointer.Transform.LocalPosition = new Vector3(0, OverHead[who], 0);
        pointer.Transform.LocalMoveYTo(OverHead[who] + 0.35f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        pointer.SetActive(false);
        marker.AddComponent(new MarkerPointer { pointer = pointer });
        marker.SetActive(false);

        var lanePoints = laneX.Select(x => new Vector3(x, lane.Y, 0)).ToArray();
        var lift = figure.GameObject.AddComponent(new JumpLift());
        return figure.GameObject.AddComponent(new PlayerController
        {
            playerName = who,
            runPointOffset = lanePoints,
            playerIndicator = marker,
            stumbledSmoke = Dust(lane.SmokeOrder),
            lift = lift,
            groundSpeed = RaceSpeed,
        });
    }

    internal static Figure Standing(Figure figure, bool facingLeft, float scale = FigureScale)
    {
        figure.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (facingLeft) figure.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        figure.Animation.Renderer.SortingLayer = "Characters";
        return figure;
    }

    /// <summary>The puff where a runner trips.</summary>
    private static ParticleSystem Dust(int order) => new GameObject("Stumble dust").AddComponent(new ParticleSystem
    {
        Space = ParticleSpace.World,
        Shape = ParticleShape.Dust,
        Loop = false,
        Duration = 0.2f,
        EmissionRate = 0,
        Bursts = new[] { new ParticleBurst(0, 14) },
        EmitRadius = 0.25f,
        Lifetime = new FloatRange(0.5f, 0.9f),
        Speed = new FloatRange(0.6f, 1.6f),
        Direction = 90,
        Spread = 70,
        Gravity = new Vector2(0, -1),
        StartSize = new FloatRange(0.35f, 0.6f),
        EndSizeScale = 1.6f,
        StartColor = Color.Hex("#fff3dc").WithAlpha(0.9f),
        EndColor = Color.Hex("#e7b782").WithAlpha(0),
        SortingLayer = "Characters",
        SortingOrder = order,
    });
}
