using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>The corridor race: the choice of a runner, a talk, and the race through the flat and back.</summary>
public static class CorridorScene
{
    private const float FigureScale = 0.85f;

    /// <summary>
    /// The runners are drawn smaller than the talkers, so that Dava in the front lane stands no taller than the
    /// gap up to the back lane and the runner there shows whole above her.
    /// </summary>
    private const float RunnerScale = 0.55f;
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

    /// <summary>Lane points, rearmost to foremost on the way out; the same places serve the way back reversed.</summary>
    private static readonly float[] LaneX = { -2.75f, -1.65f, -0.55f, 0.55f, 1.65f, 2.75f };

    private static readonly Vector3 CameraAt = new(0, -0.2f, -10);
    private static readonly Vector2 DialogDava = new(-1.5f, -2.4f);
    private static readonly Vector2 DialogVededu = new(1.4f, -2.4f);
    private static readonly Vector2 SignAt = new(0, 1.9f);

    /// <summary>The choice figures stand on their spots; taps on either the figure or the spot count.</summary>
    private static readonly Vector2 ChoiceHitSize = new(2.8f, 3.6f);
    private static readonly Vector2 ChoiceHitOffset = new(0, 1.4f);

    public static void Build(Scene scene)
    {
        SortingLayers.Current.Define("Room", Family.ShadowLayer, "Characters", "Choice", "Hint");
        var art = scene.Engine.Art;
        var marks = art.Picture("corridor-marks");

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = CameraAt;
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = ChoiceView });

        var race = CorridorRace.Build(art, "Room");

        var dialog = new GameObject("Dialog characters");
        var davaTalks = Standing(Family.Dava(DialogDava, dialog.Transform), facingLeft: false);
        var vededuTalks = Standing(Family.Vededu(DialogVededu, dialog.Transform), facingLeft: true);
        var davaEyes = davaTalks.GameObject.RequireComponent<Dromble.Engine.Rigs.EyeConstraint>();
        davaEyes.Target = vededuTalks.Transform;
        dialog.SetActive(false);

        var runners = new GameObject("Runners");
        // The child's runner starts in the front lane; with Dava chosen the lanes are set again by name.
        var davaRunner = Runner(runners.Transform, Players.Dava, RaceLane.Back, marks);
        var vededuRunner = Runner(runners.Transform, Players.Vededu, RaceLane.Front, marks);
        runners.SetActive(false);

        var choice = Choice(art.Picture("corridor-choice"));

        var go = Layer(marks.Spawn("goSign"), "Hint").Transform;
        go.LocalPosition = new Vector3(SignAt, 0);
        go.LocalScale = Vector3.Zero;

        var finger = FingerGestures.Spawn(Vector2.Zero);
        finger.Renderer.SortingLayer = "Hint";
        finger.GameObject.SetActive(false);

        Panels.Pause();

        var stage = new GameObject("Corridor race");
        stage.AddComponent(new CoridorController
        {
            _levelMapData = stage.AddComponent(new LevelMapSceneData(Journey.SavedLayer(Vorn.Scenes.s7CorridorUpdate))),
            _finishPanel = Panels.Finish(Journey.After(Vorn.Scenes.s7CorridorUpdate)),
            _wow = Celebration.Confetti(new Vector2(0, -1.5f), "Hint", size: 1.15f),
            mainCamera = camera,
            fader = Fader(),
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
            finger = stage.AddComponent(new TapHint { finger = finger, view = camera }),
        });
    }

    /// <summary>
    /// The camera's half-height over the choice. The choice is gone before the camera comes closer, so its
    /// pictures are rasterised for this.
    /// </summary>
    private const float ChoiceView = 5;

    /// <summary>The choice screen over the start of the race: the two siblings on their glowing spots.</summary>
    private static GameObject Choice(Picture picture)
    {
        var screen = new GameObject("Choice");
        foreach (var id in new[] { "backdrop", "window", "seaPicture", "flags" })
            Layer(picture.Spawn(id, screen.Transform, closestHalfHeight: ChoiceView), "Choice", id == "backdrop" ? 0 : 1);
        var dava = Chooser(picture, screen.Transform, "dava", Family.Dava(default), isDava: true);
        var vededu = Chooser(picture, screen.Transform, "vededu", Family.Vededu(default), isDava: false);
        dava.otherCharacter = vededu;
        vededu.otherCharacter = dava;
        return screen;
    }

    private static ChooseCharacter Chooser(Picture picture, Transform screen, string id, Figure figure, bool isDava)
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
        return place.AddComponent(new ChooseCharacter { dava = isDava, figure = figure });
    }

    /// <summary>
    /// A runner: a lane holder that moves between the lane's points, turned about on the way out so that its
    /// own backwards is the running direction, with the figure, its marker and its puff of dust.
    /// </summary>
    private static PlayerController Runner(Transform group, Players who, RaceLane lane, Picture marks)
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

        var lanePoints = LaneX.Select(x => new Vector3(x, lane.Y, 0)).ToArray();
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

    private static Figure Standing(Figure figure, bool facingLeft, float scale = FigureScale)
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
