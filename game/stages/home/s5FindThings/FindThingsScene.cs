using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The bedroom where the things for the trip are found: ten things about the room (two in the sofa, one in the
/// nightstand's drawer), the open bag they fly into, the list the mother reads out and its narrow copy at the
/// right edge that keeps count.
/// </summary>
public static class FindThingsScene
{
    private const string Art = "find-things";
    private const int Lines = 5;
    private const float MotherScale = 0.85f;
    private const float CaseScale = 0.55f;

    /// <summary>The least a thing to tap measures each way: 11% of the screen's height of 10 units.</summary>
    private const float MinTouch = 1.1f;

    // Sorting orders within the room, back to front.
    private const int FurnitureOrder = 10;
    private const int ThingOrder = 20;
    private const int FurnitureFrontOrder = 30;
    private const int CushionOrder = 31;
    private const int BagBackOrder = 50;
    private const int BagFrontOrder = 70;

    /// <summary>Shown turned a little to the left; put away turned to the right, as if tossed up.</summary>
    private const float NoteShownTurn = 3;
    private const float NoteHiddenTurn = -8;

    /// <summary>The ten things in the order of the list of things, each with its picture for the lists.</summary>
    private static readonly (string Id, string Icon)[] Things =
    {
        ("notebook", "iconNotebook"), ("magazine", "iconMagazine"), ("swimsuit", "iconSwimsuit"),
        ("alarmClock", "iconAlarmClock"), ("camera", "iconCamera"), ("laptop", "iconLaptop"), ("glasses", "iconGlasses"),
        ("beachHat", "iconBeachHat"), ("razor", "iconRazor"), ("cap", "iconCap"),
    };

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.s5FindThings, new StageCamera(5), "Room", Family.ShadowLayer, "Characters", "Note", "Hint");
        var art = scene.Engine.Art.Picture(Art);
        var camera = scaffold.Camera;

        Layer(art.Spawn("backdrop"), "Room", 0);
        Layer(art.Spawn("sofa"), "Room", FurnitureOrder);
        var sofaOpened = Layer(art.Spawn("sofaOpened"), "Room", FurnitureOrder + 1);
        Layer(art.Spawn("nightstand"), "Room", FurnitureOrder);
        var drawer = Layer(art.Spawn("drawer"), "Room", FurnitureOrder + 1);

        var thingsRoot = new GameObject("Things");
        var thingObjects = Things.Select(t => Layer(art.Spawn(t.Id, thingsRoot.Transform), "Room", ThingOrder)).ToArray();

        var nightstandTop = Layer(art.Spawn("nightstandTop"), "Room", FurnitureFrontOrder);
        Layer(art.Spawn("sofaFront"), "Room", FurnitureFrontOrder);
        var leftCushion = Layer(art.Spawn("sofaLeftClosed"), "Room", CushionOrder);
        var rightCushion = Layer(art.Spawn("sofaRightClosed"), "Room", CushionOrder);

        var sofa = MakeSofa(rightCushion, leftCushion, sofaOpened);
        var nightstand = MakeNightstand(art, drawer, nightstandTop);
        var hidingPlaces = new Dictionary<string, IHidingPlace>
        {
            ["spotSofaLeft"] = sofa,
            ["spotSofaRight"] = sofa,
            ["spotDrawer"] = nightstand,
        };
        var things = thingObjects.Select(o => MakeThing(o, HidingPlaceAt(art, o.Transform.Position2, hidingPlaces))).ToArray();
        sofa.Contents.AddRange(things.Where(t => t.HidingPlace == sofa));
        nightstand.Contents.AddRange(things.Where(t => t.HidingPlace == nightstand));

        var openBag = new GameObject("Open bag");
        Layer(art.Spawn("bagOpen", openBag.Transform), "Room", BagBackOrder);
        Layer(art.Spawn("bagOpenFront", openBag.Transform), "Room", BagFrontOrder);
        var closeBag = Layer(art.Spawn("bagClosed"), "Room", BagFrontOrder);

        var mother = Family.Mother(art.Point("mother"));
        mother.Transform.LocalScale = new Vector3(MotherScale, MotherScale, 1);
        mother.GameObject.AddComponent(new DepthSort { SortingLayer = "Characters" });
        mother.Play("idle_1", true);

        var clickable = things.Where(t => t.HidingPlace is null).Select(t => (Collider2D)t.Collider)
            .Append(sofa.GetComponent<BoxCollider2D>()!).Append(nightstand.GetComponent<BoxCollider2D>()!).ToList();
        var list = NoteBuilder.Build(art, Lines, clickable, NoteShownTurn, NoteHiddenTurn);
        var side = SideList(art, camera);

        var stage = scaffold.Stage("Finding things");
        var game = stage.AddComponent(new FindThings
        {
            _levelMapData = scaffold.Progress,
            _finishPanel = scaffold.FinishPanel,
            _wow = scaffold.Confetti(art.Point("confetti"), "Hint"),
            mainCamera = camera,
            _mama = mother,
            note = list.Note,
            listThings = things,
            listThingsRightSide = side.Copies,
            listPositions = Lines,
            sidePlaces = side.Slots,
            notesListTicks = list.Ticks,
            notesListTicksRight = side.Ticks,
            noteItemNames = list.Words,
            noteItemPictures = list.Pictures,
            thingPictures = Things.Select(t => art.Sprite(t.Icon)).ToArray(),
            bagPlaces = Enumerable.Range(0, Lines).Select(i => art.Point($"bagIn{i}")).ToArray(),
            openBag = openBag,
            closeBag = closeBag,
        });
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = game.nextThingInterval,
            Waiting = () => game.IsSearching,
            Next = game.NextHint,
            Speaker = FamilyWalker.Speaker(mother),
            Layer = "Hint",
        });
    }

    private static Thing MakeThing(GameObject o, IHidingPlace? place)
    {
        Fit(o.AddComponent(new BoxCollider2D()), o.GetComponent<SpriteRenderer>()!.Sprite!);
        var thing = o.AddComponent(new Thing { HidingPlace = place, caseScale = CaseScale });
        // What hides inside is out of reach until its furniture opens.
        if (place is not null) thing.Collider.Enabled = false;
        return thing;
    }

    private static IHidingPlace? HidingPlaceAt(Picture art, Vector2 at, Dictionary<string, IHidingPlace> places) =>
        places.FirstOrDefault(p => Vector2.Distance(art.Point(p.Key), at) < 0.05f).Value;

    private static Sofa MakeSofa(GameObject rightCushion, GameObject leftCushion, GameObject opened)
    {
        // The seat is pressed on its cushions, drawn over whatever hides in the box, so they take the press.
        var seat = rightCushion.AddComponent(new BoxCollider2D());
        Fit(seat, leftCushion.GetComponent<SpriteRenderer>()!.Sprite!, rightCushion.GetComponent<SpriteRenderer>()!.Sprite!);
        return rightCushion.AddComponent(new Sofa
        {
            leftClosed = leftCushion.GetComponent<SpriteRenderer>()!,
            rightClosed = rightCushion.GetComponent<SpriteRenderer>()!,
            rightOpened = opened,
        });
    }

    private static Nightstand MakeNightstand(Picture art, GameObject drawer, GameObject top)
    {
        // Shut, the whole nightstand opens the drawer; out, its front and tray close it.
        Fit(drawer.AddComponent(new BoxCollider2D()), drawer.GetComponent<SpriteRenderer>()!.Sprite!, top.GetComponent<SpriteRenderer>()!.Sprite!);
        return drawer.AddComponent(new Nightstand
        {
            drawer = drawer.Transform,
            openPosition = art.Point("drawerOpen"),
            // The knob on the drawer's front, from the drawer's pivot.
            knob = art.Point("drawerKnob") - drawer.Transform.Position2,
        });
    }

    private static (IReadOnlyList<GameObject> Copies, IReadOnlyList<GameObject> Ticks, SideListPlaces Slots) SideList(Picture art, Camera camera)
    {
        var sideNote = Layer(art.Spawn("sideNote"), "Note", 0);
        var copies = Things.Select(t =>
        {
            var copy = Layer(art.Spawn(t.Icon, name: t.Id), "Note", 1);
            copy.SetActive(false);
            return copy;
        }).ToList();
        var ticks = Enumerable.Range(0, Lines).Select(i =>
        {
            var tick = Layer(art.Spawn("tick", name: $"Side tick {i}"), "Note", 2);
            tick.SetActive(false);
            return tick;
        }).ToList();
        sideNote.AddComponent(new SpawnInPosition
        {
            _camera = camera,
            listPlaces = Places(art, ""),
            tickPlaces = Places(art, "Tick"),
            _ticksPoints = ticks.Select(t => t.Transform).ToList(),
        });
        return (copies, ticks, Places(art, "Slot"));
    }

    /// <summary>The side list's points of one kind for each screen shape: its own place, or its slots' or ticks'.</summary>
    private static SideListPlaces Places(Picture art, string kind)
    {
        IReadOnlyList<Vector2> Of(string shape) => kind == ""
            ? new[] { art.Point(shape) }
            : Enumerable.Range(0, Lines).Select(i => art.Point($"{shape}{kind}{i}")).ToArray();
        return new SideListPlaces(Of("side4x3"), Of("side16x9"), Of("side18x9"));
    }

    /// <summary>A box over the sprites (all drawn at the collider's own pivot), at least a finger's size each way.</summary>
    private static void Fit(BoxCollider2D box, params Sprite[] sprites)
    {
        var min = sprites.Select(s => s.LocalMin).Aggregate(Vector2.Min);
        var max = sprites.Select(s => s.LocalMax).Aggregate(Vector2.Max);
        box.Offset = (min + max) / 2;
        box.Size = Vector2.Max(max - min, new Vector2(MinTouch));
    }
}
