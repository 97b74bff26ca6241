/*
 * Builds a demo scene in code: camera, sorting layers, furniture, one figure and the hint finger.
 * Build only places things and hands the figure to a Director component; the motion begins in the
 * Director's Start. From there two things run side by side: the walk, whose completion starts the
 * talk, and the looping finger tutorial, which waits for neither.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Hints;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// A room for looking at the shell's people: Dava walks in and says her lines, and the hint finger shows every
/// gesture in turn over the furniture.
/// </summary>
public static class PeoplePreview
{
    public const string Name = "PeoplePreview";

    private static readonly Vector2 Entrance = new(-6, -2.3f);
    private static readonly Vector2 Stop = new(-2.5f, -2.3f);
    private static readonly Vector3 Spot = new(2.5f, -0.5f, 0);

    public static void Build(Scene scene)
    {
        var room = scene.Engine.Art.Picture("living-room");
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        camera.AddComponent(new Camera { OrthographicSize = 3.7f });
        // The layer names are defined before the figure's renderer is put on "Figures" below.
        SortingLayers.Current.Define("Default", Family.ShadowLayer, "Figures", FingerTemplate.Layer);
        foreach (var id in new[] { "backdrop", "window", "door", "clock", "seaPicture", "heartPicture", "sofa", "lamp", "bookcase", "plant", "blocks" })
            room.Spawn(id);

        var dava = Family.Dava(Entrance);
        dava.Animation.Renderer.SortingLayer = "Figures";
        FingerManager.Init();
        dava.GameObject.AddComponent(new Director { Person = Person.Of(dava) });
    }

    /// <summary>Starts the walk and the hint once the room is awake.</summary>
    private sealed class Director : Component
    {
        public required PersonBase Person { get; init; }

        protected override void Start()
        {
            // The walk covers 3.5 units to the right, so it lasts 3.5 divided by the figure's
            // speed, in seconds; the idle animation is set before Talk runs.
            Person.GetPersonMovement()!.MoveTo(new Vector3(Stop, 0), () => Talk(Person), AnimatorState.walk, AnimatorState.idle);
            new FingerTutorial(Gestures()).SetLoops(int.MaxValue).Play();
        }
    }

    private static void Talk(PersonBase person)
    {
        // A controller speaks its script only once, so each call makes a new one; the pauses of
        // 0.8, 0.8 and 1 second follow their lines.
        var lines = new PhraseSetController(new List<PhraseSet> { new("lz-1", 0.8f), new("lz-2", 0.8f), new("lz-3", 1) }, AnimatorState.idle, AnimatorState.talk);
        person.GetPersonTalker()!.TalkPhrases(lines, null);
    }

    private static TutorialPrimitiveBase[] Gestures()
    {
        // The span is centred on Spot: x runs from 1 to 4 at height -0.5, and the drag bends
        // through (2.5, 0.5).
        var left = Spot - new Vector3(1.5f, 0, 0);
        var right = Spot + new Vector3(1.5f, 0, 0);
        return new TutorialPrimitiveBase[]
        {
            new Tap(Spot).SetLoops(2),
            new DoubleTap(Spot).SetLoops(2),
            new Drag(new[] { left, Spot + new Vector3(0, 1, 0), right }, 2, PathType.CatmullRom).SetLoops(2, LoopType.Yoyo),
            new DragNDrop(left, right, 1.5f).SetLoops(2),
            new Swipe(left, right).SetLoops(2),
            new Twist(Spot).SetLoops(2),
            new Wipe(Spot).SetLoops(2),
            new Shake(Spot).SetLoops(2),
            new Point(Spot, Directions.Left).SetLoops(2),
            new Zoom(Spot, ZoomType.In).SetLoops(2),
            new TapNHold(Spot, 2.5f),
        };
    }
}
