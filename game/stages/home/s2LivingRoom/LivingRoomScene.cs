/*
 * Builds the living-room stage in code: it spawns the furniture, poses the family, hides the props
 * that come later and assembles the ticket close up for scratching. Build and BuildOlder are
 * alternative entry points, and each begins with StageScaffold.Begin, which is given the layer
 * names that later spawns are sorted into. Each then hands the finished objects and points to a
 * controller component and adds an IdleHint that watches the controller's waitsForScratch flag.
 * ScratchPlace serves both and calls Side once for each face of the ticket.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Vorn;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Home;

/// <summary>The family's living room, where the lottery ticket arrives and the child scratches it free.</summary>
public static class LivingRoomScene
{

    private const float FigureScale = 0.8f;

    /// <summary>
    /// Piece ids in the room picture. Both builds spawn them in this order, backdrop first, without
    /// giving a sorting order of their own.
    /// </summary>
    private static readonly string[] Furniture =
        { "backdrop", "window", "door", "clock", "seaPicture", "heartPicture", "sofa", "lamp", "bookcase", "plant", "blocks" };

    /// <summary>The hint's finger is drawn large, to match the ticket's close up.</summary>
    private const float FingerScale = 1.3f;

    /// <summary>
    /// Supplies the named points as well as the furniture: figures, props and camera targets are
    /// placed by this picture, even when their art comes from another.
    /// </summary>
    private const string RoomArt = "living-room";
    private const string PropsArt = "living-room-props";
    private const string TicketArt = "ticket-closeup";

    /// <summary>
    /// The camera's half-height over the ticket close up on wide screens (on 4:3 it stands farther off); the
    /// close up is rasterised for it rather than for the closest view of the room.
    /// </summary>
    internal const float CloseUpSize = 4.6f;

    /// <summary>The picture files the room is built from, besides the cast.</summary>
    public static readonly IReadOnlyList<string> Pictures = new[] { RoomArt, PropsArt, TicketArt };

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art;
        var room = art.Picture(RoomArt);
        var props = art.Picture(PropsArt);
        // Every place in the room is a point of its picture; the floor meets the wall at y = -1.84.
        var scaffold = StageScaffold.Begin(Scenes.s2LivingRoom, new StageCamera(3, room.Point("cameraStart")), "Room", Family.ShadowLayer, "Characters", "Scratch", "Hint");
        // Used twice: the scratch place is built around this point, and the controller later jumps
        // the camera to it with a zero-length move. Sharing the value keeps the close up in the
        // middle of the view.
        var cameraDefault = room.Point("cameraDefault");

        foreach (var id in Furniture) Layer(room.Spawn(id), "Room");

        var papa = Posed(Family.Father(room.Point("doorway")), FigureScale, facingLeft: false);
        var dava = Posed(Family.Dava(room.Point("davaOnSofa")), FigureScale, facingLeft: true);
        var vedo = Posed(Family.Vedo(room.Point("vedoEnters")), FigureScale, facingLeft: true);
        var baby = Posed(Family.Vededu(room.Point("babyStarts")), FigureScale, facingLeft: true);
        var mother = Posed(Family.Mother(room.Point("motherStands")), FigureScale, facingLeft: true);
        var dog = Posed(Family.Zazor(room.Point("dogLies")), FigureScale, facingLeft: false);
        // Mother and the dog are not handed to the controller, so their looping idles have to be
        // started here.
        mother.Play("idle", true);
        dog.Play("idle", true);
        // The dog's eyes wander from Father with the ticket to Dava and to Mother.
        dog.GameObject.AddComponent(new ZazorEyeController
        {
            eyes = dog.GameObject.RequireComponent<EyeConstraint>(),
            targets = new[] { papa.Transform, dava.Transform, mother.Transform },
        });

        // Sorting order 1 against the briefcase's 2 puts the journal behind the case where they
        // overlap.
        var journal = Layer(props.Spawn("journal"), "Characters", 1);
        journal.Transform.LocalPosition = new Vector3(room.Point("journal"), 0);
        // Hidden until the controller's routine shows it, about 2.6 seconds in: a 1 second wait,
        // then a 1.6 second delayed call during the father's walk to Dava. The briefcase follows
        // at about 4.1 seconds (1 + 2 + 1.1).
        journal.SetActive(false);
        var briefcase = Layer(props.Spawn("case"), "Characters", 2);
        briefcase.Transform.LocalPosition = new Vector3(room.Point("briefcase"), 0);
        briefcase.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        briefcase.SetActive(false);

        // The controller stops this effect in its Start and passes it to StageFinish.Show once
        // both sides are scratched.
        var wow = scaffold.Confetti(room.Point("confetti"), "Hint");
        var cleaning = ScratchPlace(art.Picture(TicketArt), cameraDefault);

        // The close up is switched on inside this fade's callback, and the controller enables
        // scratching 1 second after asking for the fade. A longer FadeTime therefore needs that
        // wait checked too.
        var fader = FadePanel.Cover(NewLivingRoomController.FadeTime, Ease.OutQuad);
        var finishPanel = scaffold.FinishPanel;

        var stage = scaffold.Stage("Living room");
        // The controller's object references are required, so all of them are built above.
        // _childrenWidth must come out positive, with closeUpRight to the right of closeUpLeft:
        // the controller takes the larger of 2.8 and width / 2 / aspect as the camera's
        // half-height. A width of 8 would give 3.0 on a 4:3 screen, but 2.8 on 16:9, where the
        // quotient is only 2.25.
        var controller = stage.AddComponent(new NewLivingRoomController
        {
            _levelMapData = scaffold.Progress,
            _finishPanel = finishPanel,
            _wow = wow,
            _mainCamera = scaffold.Camera,
            _cleaningMinigame = cleaning,
            _fader = fader,
            _papa = papa,
            _dava = dava,
            _vedo = vedo,
            _babyBoy = baby,
            _case = briefcase,
            _journal = journal,
            _papaToDavaPosition = room.Point("papaByDava"),
            _papaToOvenPosition = room.Point("papaByOven"),
            // Vedo heads for this point and stops where he is when his father's line ends: it lies far enough
            // left that he is well inside the picture by then, at every shape, in either language.
            _vedoPosition = room.Point("vedoStops"),
            _vedoWentBackPosition = room.Point("vedoGoesBack"),
            _babyNearDavaPosition = room.Point("babyNearDava"),
            _cameraOnChildren = room.Point("cameraOnChildren"),
            _childrenWidth = room.Point("closeUpRight").X - room.Point("closeUpLeft").X,
            _cameraDefaultPos = cameraDefault,
            _fingerPosition = room.Point("scratchFinger"),
        });
        // Waiting reads the flag afresh through the lambda, so the hint is limited to the times
        // when the routine is held up for a scratch pass and does not cut into the dialogue.
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = NewLivingRoomController.HintDelay,
            Waiting = () => controller.waitsForScratch,
            Next = controller.ShowFingerHelper,
            Speaker = FamilyWalker.Speaker(papa),
            Layer = "Hint",
            FingerScale = FingerScale,
        });
    }

    /// <summary>
    /// The room's earlier form, with Revu on the phone, the baby's toy car and the dog's ball; a scene holds this
    /// form or the shipped one, never both.
    /// </summary>
    public static void BuildOlder(Scene scene)
    {
        var art = scene.Engine.Art;
        var room = art.Picture(RoomArt);
        var props = art.Picture(PropsArt);
        var scaffold = StageScaffold.Begin(Scenes.s2LivingRoom, new StageCamera(3, room.Point("cameraStart")), "Room", Family.ShadowLayer, "Characters", "Scratch", "Hint");
        foreach (var id in Furniture) Layer(room.Spawn(id), "Room");

        var papa = Posed(Family.Father(room.Point("doorway")), FigureScale);
        var dava = Posed(Family.Dava(room.Point("davaOnSofa")), FigureScale, facingLeft: true);
        var vedo = Posed(Family.Vedo(room.Point("vedoEnters")), FigureScale, facingLeft: true);
        var revu = Posed(Family.Revu(room.Point("revuFrom")), FigureScale, facingLeft: true);
        var baby = Posed(Family.Vededu(room.Point("babyStarts")), FigureScale, facingLeft: true);
        var dog = Posed(Family.Zazor(room.Point("dogLies")), FigureScale);
        // Unlike in Build, Vedo starts switched off here rather than standing ready at his entry
        // point.
        vedo.GameObject.SetActive(false);

        // Spawns a hidden prop. The id names a piece of the props picture while the position is a
        // point of the room picture, so the two names may differ, as with "case" at "briefcase".
        GameObject Prop(string id, string at, int order)
        {
            var o = Layer(props.Spawn(id), "Characters", order);
            o.Transform.LocalPosition = new Vector3(room.Point(at), 0);
            o.SetActive(false);
            return o;
        }
        var briefcase = Prop("case", "briefcase", 2);
        var journal = Prop("journal", "journal", 1);
        var ball = Prop("ball", "ballStart", 3);
        var car = Prop("toyCar", "babyCar", 1);
        // The same paper as in the close up, shrunk to a quarter and laid at the journal's point.
        // Order 4 draws it over the other props, whose orders run from 1 to 3.
        var ticket = Layer(art.Picture(TicketArt).Spawn("ticketPaper", closestHalfHeight: CloseUpSize), "Characters", 4);
        ticket.Transform.LocalPosition = new Vector3(room.Point("journal"), 0);
        ticket.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1);
        ticket.SetActive(false);

        var cleaning = ScratchPlace(art.Picture(TicketArt), room.Point("cameraDefault"));
        var stage = scaffold.Stage("Living room");
        // MaskCamera credits a finished side to NewLivingRoomController if one is published and
        // turns to this class only otherwise, so with both in a scene this one's erasedNum would
        // stay unchanged.
        var controller = stage.AddComponent(new LivingRoom
        {
            _finishPanel = scaffold.FinishPanel,
            _wow = scaffold.Confetti(room.Point("confetti"), "Hint"),
            cleaningMinigame = cleaning,
            fathersCase = briefcase,
            vededuCar = car,
            fader = FadePanel.Cover(NewLivingRoomController.FadeTime, Ease.OutQuad),
            father = papa,
            dava = dava,
            vedo = vedo,
            revu = revu,
            baby = baby,
            zazor = dog,
            ball = ball,
            mainCam = scaffold.Camera,
            newspaper = journal,
            fixBilet = ticket,
            fatherAt = room.Point("papaByDava"),
            davaStands = room.Point("davaStands"),
            davaUp = room.Point("davaUp"),
            vedoStops = room.Point("vedoStops"),
            vedoOut = room.Point("vedoGoesBack"),
            pointVededu = room.Point("babyNearDava"),
            pointBall = room.Point("ballTo"),
            pointZazor = room.Point("dogTo"),
            revuFrom = room.Point("revuFrom"),
            revuTo = room.Point("revuTo"),
            cameraDefault = room.Point("cameraDefault"),
        });
        // This form's hint is only spoken, with no finger gesture, so no FingerScale is set.
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = NewLivingRoomController.HintDelay,
            Waiting = () => controller.waitsForScratch,
            Next = () => Hint.Say(LivingRoom.HintLine),
            Speaker = FamilyWalker.Speaker(papa),
            Layer = "Hint",
        });
    }

    /// <summary>
    /// The ticket close up, shown over the room for the scratching: each side holds a window whose first child is
    /// the scratchable cover, with the prize underneath it.
    /// </summary>
    private static Cleaning ScratchPlace(Picture ticket, Vector2 at)
    {
        // Parent of the table, the paper and both sides, so their positions are relative to the
        // given point and one SetActive shows or hides them together.
        var place = new GameObject("Scratch place");
        place.Transform.LocalPosition = new Vector3(at, 0);
        // The Scratch layer is stacked by order: table 0, paper 1, prize 2, cover 3. A prize
        // raised above 3 would show before it is scratched free.
        Layer(ticket.Spawn("scratchTable", place.Transform, closestHalfHeight: CloseUpSize), "Scratch", 0);
        Layer(ticket.Spawn("ticketPaper", place.Transform, closestHalfHeight: CloseUpSize), "Scratch", 1);
        var first = Side(ticket, place.Transform, "Side one", "prizeOne", "coverOne");
        var second = Side(ticket, place.Transform, "Side two", "prizeTwo", "coverTwo");

        // Kept outside the place because MaskCamera moves it to the finger's world position. World
        // space lets grains already shed fall where they are instead of trailing along with the
        // finger.
        var dust = new GameObject("Dust").AddComponent(new ParticleSystem
        {
            Space = ParticleSpace.World,
            Shape = ParticleShape.Dust,
            EmissionRate = 50,
            Lifetime = new FloatRange(0.4f, 0.9f),
            Speed = new FloatRange(0.5f, 1.6f),
            Spread = 180,
            Gravity = new Vector2(0, -3f),
            StartSize = new FloatRange(0.12f, 0.24f),
            EndSizeScale = 0.5f,
            StartColor = Color.Hex("#c99a2e"),
            EndColor = Color.Hex("#f4d774").WithAlpha(0),
            SortingLayer = "Hint",
        });
        // The dust must exist before the mask, and the mask before Cleaning, as each is a required
        // part of the next.
        var mask = place.AddComponent(new MaskCamera { particle = dust });
        var cleaning = place.AddComponent(new Cleaning
        {
            cleaningPlace = place,
            ticketsSideFirst = first,
            ticketsSideSecond = second,
            Mask = mask,
        });


        // Both sides share the same spot, so the second stays off while the first is scratched.
        // The place itself waits for the controller to switch it on behind the fade.
        second.SetActive(false);
        place.SetActive(false);
        return cleaning;
    }

    private static GameObject Side(Picture ticket, Transform parent, string name, string prize, string cover)
    {
        var side = new GameObject(name, parent);
        var window = new GameObject("Window", side.Transform);
        // The cover is assembled by hand as a RubMask instead of being spawned like the prize, so
        // its position has to be copied from the piece's placement.
        var coverPiece = ticket.File.Piece(cover);
        // Created before the prize so that it becomes the window's first child. Only the sorting
        // orders decide which is drawn on top, so swapping the two blocks would look right yet
        // break the child order.
        var surface = new GameObject("Cover", window.Transform);
        surface.Transform.LocalPosition = new Vector3(coverPiece.Placement.Position, 0);
        // MaskCamera maps the finger onto its 40 by 40 mask through this cover's world bounds, so
        // moving or resizing the cover also moves where rubbing counts. On a cover 4 units wide, a
        // touch 1 unit from the left edge lands at mask column 1 * 40 / 4 = 10.
        surface.AddComponent(new RubMask(ticket.Sprite(cover, closestHalfHeight: CloseUpSize)) { SortingLayer = "Scratch", SortingOrder = 3 });
        Layer(ticket.Spawn(prize, window.Transform, closestHalfHeight: CloseUpSize), "Scratch", 2);
        return side;
    }
}
