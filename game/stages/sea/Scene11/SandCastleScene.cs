/*
 * Builds the sand figure stage in one pass and leaves the play to the components it wires
 * together. Build spawns the art, puts the rubbing rig (touches, mask, cleaning) on one object,
 * poses the three characters and hands the results to Scene11. Things for a later moment, such as
 * the figures, the sand and the cleaner, are left inactive. The order matters because objects are
 * passed on by reference: the mask needs the cover, the cleaning needs the mask, and the hint
 * needs the finished controller.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Sea.SandCastle;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea;

/// <summary>The beach of the sand figures: the sky and the sea, the sand going by, the children, the heap and the sand to rub.</summary>
public static class SandCastleScene
{
    public const string Art = "sand-castle";
    public const string SkyLayer = "Sky";
    public const string BeachLayer = "Beach";
    public const string SandLayer = "Sand";
    public const string EffectsLayer = "Effects";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    /// <summary>
    /// Sizes the three characters; the sand figures keep the size they are spawned with.
    /// </summary>
    public const float FigureScale = 0.75f;

    /// <summary>Where the beach stands for each figure: it slides ten units on between two.</summary>
    public static readonly float[] BeachPositions = { 0, -10, -20, -30 };

    public static readonly string[] Figures = { "turtle", "crab", "fish", "starfish", "octopus" };

    private static readonly Color Sand = Color.Hex("#e9c27a");

    public static void Build(Scene scene)
    {
        var art = scene.Engine.Art.Picture(Art);
        var scaffold = StageScaffold.Begin(Scenes.Scene11, new StageCamera(CameraSize, art.Point("camera"), Color.Hex("#9fdcf4")),
            SkyLayer, BeachLayer, SandLayer, Family.ShadowLayer, CharactersLayer, EffectsLayer, HintLayer);

        Layer(art.Spawn("sky"), SkyLayer);
        var beach = Layer(art.Spawn("beach"), BeachLayer);
        var place = new Vector3(art.Point("place"), 0);
        GameObject Figure(string id)
        {
            // A child of the beach, so it travels along when the beach slides; its position is set
            // after parenting to put it at the shared place.
            var figure = Layer(art.Spawn(id, beach.Transform), BeachLayer, 1);
            figure.Transform.Position = place;
            figure.SetActive(false);
            return figure;
        }
        // ToArray spawns the figures once, here; a lazy Select would spawn a new set each time it
        // was walked.
        var figures = Figures.Select(Figure).ToArray();
        var castle = Figure("fig4");

        // Stands at the same place as the figures but is no child of the beach, so sliding the
        // beach does not move it.
        var hills = Layer(art.Spawn("hills"), SandLayer, 1);
        hills.Name = "Hills";
        hills.Transform.Position = place;
        hills.SetActive(false);

        // The sand to rub, on its own object so that the stage can show it for each figure.
        var face = new GameObject("Interface");
        var dustPiece = art.File.Piece("dust");
        var dust = new GameObject("dust", face.Transform);
        dust.Transform.Position = place + new Vector3(dustPiece.Placement.Position, 0);
        // MaskCamera reads its width, height and brush scale back from this grid, so both sides
        // agree on the size. With 150 by 60 there are 9000 pixels, and the figure is freed once
        // 2700 of them are rubbed.
        var cover = dust.AddComponent(new RubMask(art.Sprite("dust"))
        {
            SortingLayer = SandLayer,
            Grid = new MaskGrid(MaskCamera.DefaultWidth, MaskCamera.DefaultHeight) { BrushScale = MaskCamera.DefaultScale },
        });
        var sprite = art.Sprite("dust");
        // Cleaning ignores the frame of a press that hits no collider, so the sand needs one. The
        // offset is the middle of the sprite's local bounds, which keeps the box on the picture
        // when its pivot is off centre: from (-1, 0) to (3, 2) gives (1, 1).
        dust.AddComponent(new BoxCollider2D { Size = sprite.Size, Offset = (sprite.LocalMin + sprite.LocalMax) / 2 });
        face.SetActive(false);

        var cleaner = new GameObject("CleaningController");
        var touches = cleaner.AddComponent(new InputManager());
        var mask = cleaner.AddComponent(new MaskCamera { dust = cover });
        // Drives the other two: each Update it processes the touches first and then the mask,
        // which reads the finger's position from the input manager.
        var cleaning = cleaner.AddComponent(new Cleaning { Mask = mask, Touches = touches });
        cleaner.SetActive(false);

        var bini = Posed(Family.Dava(art.Point("davaStands")), FigureScale);
        var ottel = Posed(Family.Vedo(art.Point("SpadePosDef")), FigureScale, facingLeft: true);
        ottel.Play("spade_idle", true);
        ottel.GameObject.AddComponent(new EntityPlayer { playerType = PlayerType.ottel });
        // Starts at the same point that ControllMoveRavir gets as Home below, so each trip ends
        // where the baby first stood.
        var ravir = Posed(Family.Vededu(art.Point("babyHome")), FigureScale);
        var baby = Person.Of(ravir, PersonType.Dromble);
        foreach (var point in new[] { "SpadePos", "SpadePosDef" })
            new GameObject(point).Transform.Position = new Vector3(art.Point(point), 0);

        // Hidden until the baby scoops; ControllMoveRavir then shows it and grows it from 0.2 to
        // full size on each trip.
        var mound = Layer(art.Spawn("mound"), SandLayer);
        mound.Transform.Position = new Vector3(art.Point("mound"), 0);
        mound.SetActive(false);

        var stage = scaffold.Stage("Sand figures");
        var biniSpeaks = FamilyWalker.Speaker(bini);
        var controller = stage.AddComponent(new Scene11
        {
            _levelMapData = scaffold.Progress,
            _wow = scaffold.Confetti(art.Point("confetti"), EffectsLayer),
            _background = beach.Transform,
            _backgroundPositionsX = BeachPositions,
            _figuresPositions = Enumerable.Repeat(place, 4).ToArray(),
            _fadePanel = FadePanel.Cover(),
            _winPanelGO = scaffold.FinishPanel,
            masFigures = figures,
            actionsCharacter = ravir.GameObject.AddComponent(new ControllMoveRavir
            {
                her = baby,
                DigSpot = new Vector3(art.Point("babyDig"), 0),
                Home = new Vector3(art.Point("babyHome"), 0),
                particleSystem = Spray("Baby dust", art.Point("mound"), 14, 0.6f, 0.12f),
                mound = mound,
            }),
            biniController = biniSpeaks,
            ottelController = FamilyWalker.Speaker(ottel),
            goInterface = face,
            goCleaningController = cleaning,
            psSplash2 = Spray("Splash2", art.Point("place") + new Vector2(1.2f, 0.4f), 60, 3.2f, 0.16f, direction: 150),
            psSmoke = Smoke("psSmoke", art.Point("place") + new Vector2(0.6f, 0.2f)),
            goHills = hills,
            goDragSplash = Spray("Splash_Drag", Vector2.Zero, 40, 1.4f, 0.12f, world: true),
            fig4 = castle,
            bini = bini,
            ottel = ottel,
            ravir = ravir,
        });
        // Made after the controller because its callbacks ask the controller whether a rub is
        // awaited and what to show.
        controller.hint = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = Scene11.HintDelay,
            Repeat = Scene11.HintDelay,
            RepeatAfterHint = true,
            Waiting = () => controller.WaitsForRub,
            Next = controller.Helper,
            Speaker = biniSpeaks,
            Layer = HintLayer,
        });
    }

    /// <summary>Grains of sand flying up and falling back.</summary>
    private static ParticleSystem Spray(string name, Vector2 at, float rate, float speed, float size, float direction = 90, bool world = false)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(at, 0);
        // Speed and size are upper bounds, so a speed of 3.2 gives grains between 1.6 and 3.2. A
        // grain sent straight up at 3.2 peaks after about 0.36 s under this gravity, within its
        // life of 0.4 to 0.8 s, so it is seen to fall. World space leaves grains behind when the
        // emitter moves.
        return o.AddComponent(new ParticleSystem
        {
            Space = world ? ParticleSpace.World : ParticleSpace.Local,
            Shape = ParticleShape.Circle,
            EmissionRate = rate,
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(speed * 0.5f, speed),
            Direction = direction,
            Spread = 40,
            Gravity = new Vector2(0, -9),
            StartSize = new FloatRange(size * 0.6f, size),
            StartColor = Sand,
            EndColor = Color.Hex("#d4a45a"),
            SortingLayer = EffectsLayer,
        });
    }

    /// <summary>A soft cloud of sand dust over the heap.</summary>
    private static ParticleSystem Smoke(string name, Vector2 at)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(at, 0);
        // No gravity is set, and both colours differ only in alpha, so a puff swells to 1.6 times
        // its size and thins out to nothing.
        return o.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Dust,
            EmissionRate = 12,
            EmitRadius = 0.8f,
            Lifetime = new FloatRange(0.8f, 1.4f),
            Speed = new FloatRange(0.2f, 0.6f),
            Spread = 60,
            StartSize = new FloatRange(0.6f, 1.1f),
            EndSizeScale = 1.6f,
            StartColor = Color.Hex("#f3d79c").WithAlpha(0.7f),
            EndColor = Color.Hex("#f3d79c").WithAlpha(0),
            SortingLayer = EffectsLayer,
        });
    }
}
