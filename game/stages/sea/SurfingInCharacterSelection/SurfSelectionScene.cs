/*
 * Assembles the selection screen in dependency order and wires its parts together. The crew is
 * built on one empty entry per transport, then every seat gets a bubble and its own choice of
 * faces, and every rider a touch area. These lists go to GameModeSelection, which rules the
 * choice, and the same entries go to the carousel, which also receives the selection. Arrows and
 * the idle hint come last because they call into both.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>The bay where the ride is chosen: the carousel of transports, their seats and riders, the arrows and Play.</summary>
public static class SurfSelectionScene
{
    public const string BayLayer = "Bay";
    public const string ButtonsLayer = "Buttons";
    public const string PopupLayer = "Popup";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;

    /// <summary>The transports drawn this much larger than in the ride, so that the one in front (at half) is a little larger.</summary>
    public const float CarouselScale = 2.6f;

    /// <summary>
    /// Becomes the minScale of every transport, its size while not in front.
    /// </summary>
    public const float BackScale = 0.2f;

    /// <summary>A free seat's bubble, above where its rider's head would be, at its size on the front transport.</summary>
    private static readonly Vector2 BubbleLift = new(0, 0.95f);
    private const float BubbleScale = 0.86f;

    /// <summary>The space between the faces in a seat's choice.</summary>
    private const float FaceGap = 1.3f;

    /// <summary>A seated rider's touch area in the figure's own units: wider than the figure, for small fingers.</summary>
    private static readonly Vector2 RiderTouch = new(3.6f, 5.2f);

    public const float HintDelay = 10;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.SurfingInCharacterSelection, new StageCamera(CameraSize, Background: Color.Hex("#6fc8f0")),
            BayLayer, SurfCrew.RideLayer, ButtonsLayer, PopupLayer, HintLayer);
        SurfStores.Ensure();
        var art = scene.Engine.Art.Picture("surf-select");

        var bay = Layer(art.Spawn("bay"), BayLayer);
        // The water round the carousel takes the swipes; everything drawn over it takes its own presses first.
        bay.AddComponent(new BoxCollider2D { Size = new Vector2(16, 5.5f), Offset = new Vector2(0, -1.2f) });
        // One swipe component is shared by the selection and the carousel.
        var swipe = bay.AddComponent(new ImageSwipe());
        bay.AddComponent(new PageSwiperSurfing());

        // The crew builder and the carousel receive these same transforms. A transport the builder
        // asks for must be listed in SurfCrew.Carousel, or the lookup throws.
        var entries = SurfCrew.Carousel.ToDictionary(n => n, n => new GameObject($"{n} entry").Transform);
        var crew = SurfCrew.Build(scene.Engine, CarouselScale, n => entries[n]);
        // Dava's figure speaks for the seats, the selection and the idle hint, so a crew without
        // Dava fails here.
        var dava = crew.Actors.First(a => a.CharacterName == CharacterName.DAVA).figure;

        var places = new List<TransportPlaceButton>();
        var faces = new List<TransportChartacterButton>();
        foreach (var transport in crew.Transports)
        {
            foreach (var (place, riders) in SurfCrew.Seats(transport.TransportName))
            {
                // Seats are found by name, so place 2 needs a child called "seat2"; a missing one
                // stops the build instead of leaving a seat nobody can fill.
                var seat = transport._parentCharacters.GetChild(0).Find($"seat{place}") ?? throw new InvalidOperationException($"{transport.TransportName} has no seat {place}.");
                var (popup, choices) = Popup(art, $"{transport.TransportName} {place}", riders);
                // Gathers the faces of all seats in one list, so a member whom several seats offer
                // appears several times, and the selection shows or hides all those faces
                // together.
                faces.AddRange(choices);
                // Being a child of the seat, the bubble moves and scales with its transport.
                var bubble = Layer(art.Spawn("seatBubble", seat, $"seat bubble {place}"), ButtonsLayer);
                bubble.Transform.LocalPosition = new Vector3(BubbleLift, 0);
                bubble.Transform.LocalScale = new Vector3(BubbleScale, BubbleScale, 1);
                TouchBox(bubble);
                // The seat and the selection hold the same face objects, so a face the selection
                // puts away is also gone from this seat's choice.
                places.Add(bubble.AddComponent(new TransportPlaceButton
                {
                    _transportChartacterButtons = choices,
                    _parentTr = popup,
                    transportName = transport.TransportName,
                    narrator = dava,
                }));
            }
        }
        // Waits for the loop to end so that each seat sees the complete list. A seat finds itself
        // in it too and skips itself when closing the others.
        foreach (var p in places) p.Others = places;

        var riderButtons = new List<CharacterColliderBtn>();
        foreach (var actor in crew.Actors)
        {
            actor.Collider.Size = RiderTouch;
            // Raises the box by half its height, 2.6, so it spans 0 to 5.2 above the figure's
            // origin instead of reaching below it.
            actor.Collider.Offset = new Vector2(0, RiderTouch.Y / 2);
            // Sits on the actor's own object because CharacterColliderBtn switches the collider it
            // finds beside it.
            riderButtons.Add(actor.GameObject.AddComponent(new CharacterColliderBtn { _characterName = actor.CharacterName }));
        }

        var play = Button(art, "play", "playAt");
        var stage = scaffold.Stage("Surf selection");
        var selection = stage.AddComponent(new GameModeSelection
        {
            _playSurfingScene = play,
            _levelMapData = scaffold.Progress,
            _transportCharacterButtons = faces,
            _transportPlaceButtons = places,
            _characterColliderBtns = riderButtons,
            _imageSwipe = swipe,
            narrator = dava,
        });

        var waves = WaterEffects.Foam("Waves", art.Sprite("foam"), SurfCrew.RideLayer, 99, 4);
        var left = Button(art, "arrowLeft", "arrowLeftAt");
        var right = Button(art, "arrowRight", "arrowRightAt");
        // Slots and transports are both counted from SurfCrew.Carousel: with three transports the
        // art must have slot0, slot1 and slot2. Adding a transport there therefore needs another
        // marker in the picture.
        var carousel = stage.AddComponent(new TransportSelectorSurfingInPool
        {
            _positions = Enumerable.Range(0, SurfCrew.Carousel.Length).Select(i => Marker(art, $"slot{i}")).ToArray(),
            _transportData = SurfCrew.Carousel.Select(n => new SelectionMenuTransportData { transportTransform = entries[n], transportName = n, minScale = BackScale }).ToArray(),
            _wawesParticleSystem = waves,
            _imageSwipe = swipe,
            _leftButton = left.Transform,
            _rightButton = right.Transform,
            _gameModeSelection = selection,
        });
        left.OnClick.AddListener(carousel.Left);
        right.OnClick.AddListener(carousel.Right);

        // The hint holds back while the carousel turns and once Play has been pressed. Next is
        // passed as a method, so the target is chosen from the state at that moment.
        IdleHint.AddTo(stage, new IdleHint
        {
            Delay = HintDelay,
            RepeatAfterHint = true,
            Waiting = () => !selection.Played && !carousel.Turning,
            Next = selection.Hint,
            Speaker = FamilyWalker.Speaker(dava),
            Layer = HintLayer,
        });
    }

    /// <summary>A seat's row of faces to choose from, closed until the seat's bubble is pressed.</summary>
    private static (Transform Popup, TransportChartacterButton[] Faces) Popup(Picture art, string name, IReadOnlyList<CharacterName> riders)
    {
        // Has no seat as parent, so it doesn't shrink or travel with the transport. Every choice
        // opens at the same point of the picture, which is why the seats close one another. It is
        // built at full size, and the seat's Start folds it to zero.
        var popup = new GameObject($"popup {name}");
        popup.Transform.LocalPosition = new Vector3(art.Point("popup"), 0);
        var back = Layer(art.Spawn("popupBack", popup.Transform), PopupLayer);
        back.Transform.LocalPosition = Vector3.Zero;
        // The back is stretched to the share of members offered: 2 out of 8 would give 0.25.
        // Without the cast, integer division would make that 0 and the back would vanish.
        back.Transform.LocalScale = new Vector3(riders.Count / (float)SurfCrew.Everyone.Length, 1, 1);
        var faces = new TransportChartacterButton[riders.Count];
        for (var i = 0; i < riders.Count; i++)
        {
            var face = Layer(art.Spawn(FaceOf(riders[i]), popup.Transform), PopupLayer, 1);
            // Centres the row on the popup: three faces stand at -1.3, 0 and 1.3, two at -0.65 and
            // 0.65.
            face.Transform.LocalPosition = new Vector3((i - (riders.Count - 1) / 2f) * FaceGap, 0, 0);
            TouchBox(face);
            faces[i] = face.AddComponent(new TransportChartacterButton { characterName = riders[i] });
        }
        return (popup.Transform, faces);
    }

    /// <summary>
    /// Any name not listed falls through to father's face, so a new member needs a line of its own
    /// here.
    /// </summary>
    private static string FaceOf(CharacterName who) => who switch
    {
        CharacterName.MOTHER => "faceMother",
        CharacterName.REVU => "faceRevu",
        CharacterName.BABYBOY => "faceVededu",
        CharacterName.DAVA => "faceDava",
        CharacterName.DEVER => "faceVeraraz",
        CharacterName.ZAZOR => "faceZazor",
        _ => "faceFather",
    };

    /// <summary>
    /// Gives back a button without listeners: the arrows get theirs at the end of Build, Play in
    /// GameModeSelection.Start.
    /// </summary>
    private static Button Button(Picture art, string id, string at)
    {
        var o = Layer(art.Spawn(id), ButtonsLayer);
        o.Transform.LocalPosition = new Vector3(art.Point(at), 0);
        TouchBox(o);
        return o.AddComponent(new Button());
    }
}
