using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>
/// The corridor race's older form, on the same flat, toys and siblings as the shipped race; a scene holds this
/// form or the shipped one, never both.
/// </summary>
public static class OlderCorridorScene
{
    /// <summary>World units a second the flat scrolls past; the whole race out and back takes about a minute.</summary>
    private const float RaceSpeed = 6.2f;

    /// <summary>How high a runner's feet rise in a room; the corridors' jumps keep the runner's own height.</summary>
    private const float RoomJumpHeight = 1.6f;

    /// <summary>The close views of the opening talk: both siblings, then each one close.</summary>
    private static readonly float[] DialogSizes = { 3, 2.4f, 2.4f };

    /// <summary>Toys of the front lane trip the runner who runs there, those of the back lane the other.</summary>
    public const string FrontTag = "FrontObstacle";
    public const string BackTag = "BackObstacle";

    /// <summary>The runner's feet, and its eyes ahead of them for the self-running sibling, in world units.</summary>
    private static readonly Vector2 FeetSize = new(0.5f, 0.9f);
    private static readonly Vector2 EyesSize = new(0.4f, 0.9f);
    private const float EyesAhead = 1.6f;

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art;
        var places = art.Picture(CorridorScene.StartRoom);
        var scaffold = StageScaffold.Begin(Vorn.Scenes.s7CorridorUpdate, new StageCamera(CorridorScene.ChoiceView, places.Point("camera")), CorridorScene.Layers);
        scaffold.FinishPanel.SetActive(false);
        var marks = art.Picture("corridor-marks");

        var race = CorridorRace.Build(art, "Room");
        foreach (var toy in race.GameObject.GetComponentsInChildren<BoxCollider2D>(includeInactive: true))
        {
            toy.GameObject.Tag = toy.GameObject.Name.StartsWith("near", StringComparison.Ordinal) ? FrontTag : BackTag;
            toy.GameObject.AddComponent(new Obstacle());
        }

        var (dialog, davaTalks, vededuTalks, davaEyes) = CorridorScene.Dialog(places);

        var laneX = Enumerable.Range(0, CorridorPlayer.LastPosition + 1).Select(i => places.Point($"lane{i}").X).ToArray();
        var runners = new GameObject("Runners");
        // On the way out Vededu runs in the front lane and Dava behind him; the lanes swap for the way back.
        var dava = Runner(runners.Transform, Family.Dava(default), "Run_stumbled_3", laneX, BackTag, 12);
        var vededu = Runner(runners.Transform, Family.Vededu(default), "Baby_Jamp_3", laneX, FrontTag, 14);
        runners.SetActive(false);

        var tap = new GameObject("Tap catcher");
        tap.AddComponent(new BoxCollider2D { Size = new Vector2(80, 14) });
        tap.AddComponent(new TapContorller { dava = dava, vededu = vededu });
        tap.SetActive(false);

        var go = Layer(marks.Spawn("goSign"), "Hint").Transform;
        go.LocalPosition = new Vector3(places.Point("goSign"), 0);
        go.LocalScale = Vector3.Zero;

        var views = new[] { "olderView0", "olderView1", "olderView2" }.Select(p => new Vector3(places.Point(p), -10)).ToArray();
        var stage = scaffold.Stage("Older corridor race");
        stage.AddComponent(new CoridorController
        {
            mainCamera = scaffold.Camera,
            fader = FadePanel.Cover(CoridorController.FadeTime, Ease.OutQuad),
            runnerCharacters = runners,
            firstDialogCharacters = dialog,
            cameraDialogPositions = views,
            cameraDialogOrtho = DialogSizes,
            davaFD = davaTalks,
            vededuFD = vededuTalks,
            dava = dava,
            vededu = vededu,
            go = go,
            race = race,
            raceSpeed = RaceSpeed,
            davaRoomPosition = places.Point("olderDavaRoom"),
            vededuRoomPosition = places.Point("olderVededuRoom"),
            davaCorridorPosition = places.Point("olderDavaCorridor"),
            vededuCorridorPosition = places.Point("olderVededuCorridor"),
            davaReversedRoomPosition = places.Point("olderDavaBackRoom"),
            vededuReversedRoomPosition = places.Point("olderVededuBackRoom"),
            davaReversedCorridorPosition = places.Point("olderDavaBackCorridor"),
            vededuReversedCorridorPosition = places.Point("olderVededuBackCorridor"),
            choosFader = CorridorScene.Choice(art.Picture("corridor-choice"), (isDava, figure) => new ChooseCharacter { dava = isDava, figure = figure }, (dava, vededu) =>
            {
                dava.otherCharacter = vededu;
                vededu.otherCharacter = dava;
            }),
            tapController = tap,
            davaEyes = davaEyes,
            halfWayCamera = new Vector3(places.Point("olderHalfWayCamera"), -10),
            halfWayLeader = places.Point("olderHalfWayLeader"),
            halfWayFollower = places.Point("olderHalfWayFollower"),
        });
    }

    /// <summary>A runner: the lane holder it runs along with, the figure with its feet, and its eyes ahead.</summary>
    private static CorridorPlayer Runner(Transform group, Figure figure, string jump, float[] laneX, string tag, int order)
    {
        var holder = new GameObject($"{figure.GameObject.Name} lane", group);
        figure.Transform.SetParent(holder.Transform, worldPositionStays: false);
        figure.Transform.LocalPosition = Vector3.Zero;
        CorridorScene.Standing(figure, facingLeft: false, CorridorScene.RunnerScale);
        figure.Animation.Renderer.SortingOrder = order;
        figure.GameObject.AddComponent(new BoxCollider2D { IsTrigger = true, Size = FeetSize / CorridorScene.RunnerScale, Offset = new Vector2(0, FeetSize.Y / 2 / CorridorScene.RunnerScale) });
        var eyes = new GameObject("Eyes", figure.Transform);
        eyes.Transform.LocalPosition = new Vector3(EyesAhead / CorridorScene.RunnerScale, 0, 0);
        eyes.AddComponent(new BoxCollider2D { IsTrigger = true, Size = EyesSize / CorridorScene.RunnerScale, Offset = new Vector2(0, EyesSize.Y / 2 / CorridorScene.RunnerScale) });
        eyes.AddComponent(new CorridorSimpleAI());
        return figure.GameObject.AddComponent(new CorridorPlayer
        {
            _perent = holder.Transform,
            runAnimationName = "Run",
            jumpAnimationName = jump,
            breakAnimationName = "Stumbled",
            racePositions = laneX,
            obstaclesTag = tag,
            thisAnimator = figure,
            roomJumpHeight = RoomJumpHeight,
        });
    }
}
