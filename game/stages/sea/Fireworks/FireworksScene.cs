/*
 * Builds the night beach stage in code and wires its running parts together. Build lays out the
 * pictures, the family and the box with its fuse, then hands them to the components that play the
 * scene: PapaIgniter gets the figures and, at the end of its intro, calls Ignition on
 * FireWorks_PlaygroundController, which holds the fire, the pool and the rocket templates. Rocket,
 * FlashOver and Slider each assemble one part for Build. Two views decide the sizes: a close one
 * for the intro and a far one for the rockets, whose art, finger and confetti are measured by
 * FarHalfHeight.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// Fireworks on the beach at night: the father lights the box with his torch while the family watches, and
/// the child taps the rockets to burst them high in the sky.
/// </summary>
public static class FireworksScene
{
    public const string SkyLayer = "Sky";
    public const string BeachLayer = "Beach";
    public const string BoxLayer = "Box";
    public const string RocketsLayer = "Rockets";
    public const string FlashLayer = "Flash";
    public const string HintLayer = "Hint";

    /// <summary>The camera stands where the stage scaffold puts every camera, this far in front of the pictures.</summary>
    public const float CloseDistance = -StageScaffold.CameraDepth;

    /// <summary>The far camera stands this far back, so its wide view takes in the box and the highest bursts.</summary>
    public const float TopDistance = 31;

    /// <summary>The closest the camera comes: a perspective camera's view of 30 degrees from the close place.</summary>
    public static readonly float ClosestHalfHeight = CloseDistance * MathF.Tan(PapaIgniter.CloseFieldOfView * MathF.PI / 360);

    /// <summary>The far view's half-height: the pictures only that view shows are made for it.</summary>
    public static readonly float FarHalfHeight = TopDistance * MathF.Tan(FireWorks_PlaygroundController.TopFieldOfView * MathF.PI / 360);

    public const float FigureScale = 0.45f;
    public const float DogScale = 0.62f;
    /// <summary>
    /// Enlarges the picture of a rocket, not its root, so RocketReach stays in plain world units;
    /// the trail's offset is derived from this number too.
    /// </summary>
    public const float RocketScale = 2.6f;

    /// <summary>A rocket answers a tap this far from its middle, a good part of the far view's height.</summary>
    public const float RocketReach = 2.4f;

    /// <summary>
    /// Rocket picks a burst colour by index modulo the colour list, so six templates over six
    /// colours give each its own; a seventh would repeat the first.
    /// </summary>
    private const int Templates = 6;

    /// <summary>Each rocket's burst: its own colour, with white and gold.</summary>
    private static readonly string[] BurstColours = { "#ff5f6d", "#ffc93c", "#5fd08a", "#5fb4f0", "#f27ac8", "#b58df0" };

    public static void Build(Scene scene)
    {
        // The layer names run from the back of the view to the front: rockets fly over the box and
        // the family, the flash covers them, and the hint stays above the flash.
        var scaffold = StageScaffold.Begin(Scenes.Fireworks, new StageCamera(5, Background: Color.Hex("#1d1f4e")),
            SkyLayer, BeachLayer, Family.ShadowLayer, CharactersLayer, BoxLayer, RocketsLayer, FlashLayer, HintLayer);
        var art = scene.Engine.Art.Picture("fireworks-beach");
        var camera = scaffold.Camera;
        // The intro narrows the view from this same constant to CloseFieldOfView (55 to 30
        // degrees), so the camera has to begin here.
        camera.FieldOfView = PapaIgniter.StartFieldOfView;

        // The sky and the far beach are prepared for the wide view, with a tenth to spare, since
        // the near pictures lie over them at order 1 while the camera is close.
        Layer(art.Spawn("sky", closestHalfHeight: FarHalfHeight * 0.9f), SkyLayer);
        var skyNear = Layer(art.Spawn("skyNear"), SkyLayer, 1);
        Layer(art.Spawn("beachFar", closestHalfHeight: FarHalfHeight * 0.9f), BeachLayer);
        Layer(art.Spawn("beachNear"), BeachLayer, 1);

        var box = Layer(art.Spawn("box"), BoxLayer, 1);
        // Order within the box layer makes the depth: the three decoration rockets at 0 stand
        // behind the box at 1, then come the fuse at 2, the spark at 4 and its particles at 5.
        var decorations = Enumerable.Range(0, 3).Select(i => Layer(art.Spawn($"rocketDeco{i}"), BoxLayer, 0)).ToList();
        Layer(art.Spawn("fuse"), BoxLayer, 2);
        var fire = new GameObject("Fire");
        var spark = Layer(art.Spawn("spark", fire.Transform), BoxLayer, 4);
        // World space leaves each particle where it was born, so the spark sheds them behind it as
        // it travels instead of dragging them along.
        var sparks = new GameObject("Sparks", spark.Transform).AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite("star"),
            EmissionRate = 30,
            Lifetime = new FloatRange(0.3f, 0.6f),
            Speed = new FloatRange(0.6f, 1.4f),
            Spread = 180,
            Gravity = new Vector2(0, -2),
            StartSize = new FloatRange(0.06f, 0.12f),
            EndSizeScale = 0.2f,
            Palette = new[] { Color.Hex("#ffe066"), Color.Hex("#ffb02e"), Color.White },
            Space = ParticleSpace.World,
            SortingLayer = BoxLayer,
            SortingOrder = 5,
        });
        // The spark burns from the loose end of the fuse towards the box end, hence from is
        // "fuseEnd" and to is "fuseStart".
        fire.AddComponent(new FireWorks_Fire { spark = spark.Transform, from = art.Point("fuseEnd"), to = art.Point("fuseStart"), sparks = sparks });
        // The fire stays off until the controller, which is given this object below, needs it;
        // otherwise the fuse would be seen burning before the father arrives.
        fire.SetActive(false);

        // The father, _dava and _melkiy begin at start points and are moved by PapaIgniter; the
        // other three are posed where they will stay.
        var father = Posed(Family.Father(art.Point("fatherStart")), FigureScale);
        var mother = Posed(Family.Mother(art.Point("motherAt")), FigureScale);
        var vedo = Posed(Family.Vedo(art.Point("vedoAt")), FigureScale, facingLeft: true);
        var dava = Posed(Family.Dava(art.Point("davaStart")), FigureScale);
        var baby = Posed(Family.Vededu(art.Point("babyStart")), FigureScale);
        var zazor = Posed(Family.Zazor(art.Point("zazorAt")), DogScale);
        father.Play("Fakel_idle_2");

        FlashOver(art, camera);
        var pool = new GameObject("Rocket pool").AddComponent(new ObjectPoolManager());
        var templates = new GameObject("Rocket templates");
        // Switched off before the rockets are built under it, so the templates themselves neither
        // show nor emit; the pool makes its copies under its own transform, outside this parent.
        templates.SetActive(false);
        // ToList builds the templates once, here. Left as a lazy query, each pass over it would
        // create six more rockets.
        var rockets = Enumerable.Range(0, Templates).Select(i => Rocket(art, i, templates.Transform)).ToList();
        var spawn = new GameObject("Spawn point");
        spawn.Transform.Position = new Vector3(art.Point("spawn"), 0);
        var top = new GameObject("Top camera");
        // Only a marker, not a second camera: the controller gets its transform as the place for
        // the one camera to go, 31 units back along z.
        top.Transform.Position = new Vector3(art.Point("topCamera"), -TopDistance);

        var stage = scaffold.Stage("Fireworks");
        var (slider, fill) = Slider();
        // The stage camera is set up with a size of 5, so FarHalfHeight / 5 is how much larger the
        // far view is. A far half-height of 15 would give a finger three times as big, which then
        // looks its usual size on screen. Next looks the controller up at the moment of asking,
        // since the controller is added later and may be gone again.
        var hints = IdleHint.AddTo(stage, new IdleHint
        {
            Next = () => FireWorks_PlaygroundController.Instance?.HintAtRocket(),
            Layer = HintLayer,
            FingerScale = FarHalfHeight / 5,
        });
        var fingers = stage.AddComponent(new FingerTutotialFire { Hints = hints });
        camera.GameObject.AddComponent(new FireWorks_Camera());
        father.GameObject.AddComponent(new FireWorks_Torchbearer { Figure = father });
        // Everything handed over here has to exist already, which is why the controller comes
        // after the pool, the templates, the fire and the slider. skyNear goes in _closeView
        // because it belongs to the near camera place alone.
        stage.AddComponent(new FireWorks_PlaygroundController
        {
            poolManager = pool,
            _levelMapData = scaffold.Progress,
            _camera = camera,
            _topCameraPosition = top.Transform,
            _wowEffect = scaffold.Confetti(art.Point("wow"), FlashLayer, size: FarHalfHeight / 5),
            _slider = slider,
            _sliderFill = fill,
            rocketPrefabs = rockets,
            spawnPoint = spawn.Transform,
            fire = fire,
            pauseBtn = scaffold.PauseButton,
            finishPanel = scaffold.FinishPanel,
            fireworksBox = box.AddComponent(new FireWorks_Box { dynamicRockets = decorations }),
            Speaker = FamilyWalker.Speaker(dava),
            _tutorial = stage.AddComponent(new FireWorks_Tutorial { Fingers = fingers }),
            _closeView = new[] { skyNear },
        });
        // Its intro reaches the controller through Instance, not through a reference, so both have
        // to be in the scene for the fuse to start anything.
        stage.AddComponent(new PapaIgniter
        {
            _camera = camera,
            _papa = father,
            _zazor = zazor,
            _vedo = vedo,
            _dava = dava,
            _melkiy = baby,
            _mama = mother,
            _davaPoz = art.Point("davaAt"),
            _babyPoz = art.Point("babyAt"),
            _fireworksPoint = art.Point("fireworksPoint"),
        });
    }

    /// <summary>One rocket: its picture, its trail, its burst with a glitter after it, and the round a tap finds it in.</summary>
    private static GameObject Rocket(Picture art, int i, Transform parent)
    {
        // The root carries the collider and the FireWorks_Rocket component and keeps a scale of 1;
        // picture, trail and burst are children, so the picture can be scaled or changed without
        // touching the effects.
        var o = new GameObject($"Rocket {i}", parent);
        var mesh = Layer(art.Spawn($"rocket{i}", o.Transform, "Mesh", closestHalfHeight: FarHalfHeight * 0.6f), RocketsLayer, 2);
        mesh.Transform.LocalPosition = Vector3.Zero;
        mesh.Transform.LocalScale = new Vector3(RocketScale, RocketScale, 1);
        // The radius is in the root's units, so the picture's scale of 2.6 does not multiply it: a
        // tap counts up to 2.4 units from the middle.
        o.AddComponent(new CircleCollider2D { Radius = RocketReach, IsTrigger = true });
        var star = art.Sprite("star", closestHalfHeight: FarHalfHeight * 0.6f);
        var colour = Color.Hex(BurstColours[i % BurstColours.Length]);
        // Aims straight down with a narrow spread, and in world space, so the sparks stay behind
        // as a tail while the rocket climbs.
        var trail = new GameObject("Trail", o.Transform).AddComponent(new ParticleSystem
        {
            Sprite = star,
            EmissionRate = 40,
            Lifetime = new FloatRange(0.3f, 0.6f),
            Speed = new FloatRange(1, 2.5f),
            Direction = -90,
            Spread = 20,
            StartSize = new FloatRange(0.35f, 0.55f),
            EndSizeScale = 0.2f,
            Palette = new[] { Color.Hex("#ffe066"), Color.Hex("#ffb02e") },
            Space = ParticleSpace.World,
            SortingLayer = RocketsLayer,
            SortingOrder = 1,
        });
        // Ties the trail to the tail of the picture at any RocketScale: at 2.6 it is 1.3 * 2.6 /
        // 1.8, about 1.88 units below the middle.
        trail.Transform.LocalPosition = new Vector3(0, -1.3f * RocketScale / 1.8f, 0);
        // All 130 stars come from the single burst at time 0, as the steady rate is 0.
        // MaxParticles has to stay at or above that count, or the burst is cut short. The rocket's
        // colour is listed twice in the palette to outweigh white and gold.
        var burst = new GameObject("Burst", o.Transform).AddComponent(new ParticleSystem
        {
            Sprite = star,
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 130) },
            Lifetime = new FloatRange(1.3f, 1.9f),
            Speed = new FloatRange(7, 13),
            Spread = 180,
            Gravity = new Vector2(0, -3),
            StartSize = new FloatRange(1.4f, 1.9f),
            EndSizeScale = 0.25f,
            StartRotation = new FloatRange(0, 360),
            RotationSpeed = new FloatRange(-90, 90),
            Palette = new[] { colour, colour, Color.White, Color.Hex("#ffe066") },
            Space = ParticleSpace.World,
            MaxParticles = 140,
            SortingLayer = RocketsLayer,
            SortingOrder = 3,
        });
        // A soft light of the burst's colour behind its stars, lighting its own patch of the sky for a moment.
        new GameObject("Glow", burst.Transform).AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Dust,
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 1) },
            Lifetime = 0.8f,
            Speed = 0,
            StartSize = 9,
            EndSizeScale = 1.5f,
            StartColor = colour.WithAlpha(0.4f),
            EndColor = colour.WithAlpha(0),
            Space = ParticleSpace.World,
            MaxParticles = 1,
            SortingLayer = RocketsLayer,
            SortingOrder = 0,
        });
        // The glitter waits 0.35 seconds, when the stars have already spread. That delay has to
        // stay below the Duration of 0.5, because a system that does not loop ends there and would
        // never reach a later burst.
        new GameObject("Glitter", burst.Transform).AddComponent(new ParticleSystem
        {
            Sprite = star,
            Loop = false,
            Duration = 0.5f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0.35f, 30) },
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(1, 4),
            Spread = 180,
            Gravity = new Vector2(0, -1),
            StartSize = new FloatRange(0.35f, 0.5f),
            EndSizeScale = 0.1f,
            Palette = new[] { Color.White, Color.Hex("#fff3c4") },
            Space = ParticleSpace.World,
            MaxParticles = 40,
            SortingLayer = RocketsLayer,
            SortingOrder = 4,
        });
        // Comes last because it needs the finished trail, burst and picture.
        o.AddComponent(new FireWorks_Rocket { _fire = trail, _explosion = burst, rocketMesh = mesh.Transform });
        return o;
    }

    /// <summary>The white over the whole view that the box's launch flashes, with the sparks that fall through it.</summary>
    private static FadeCameraSprite FlashOver(Picture art, Camera camera)
    {
        // Hung on the camera so that it covers the view wherever the camera moves.
        var o = Layer(art.Spawn("flash", camera.Transform, "Flash"), FlashLayer, 10);
        o.Transform.LocalPosition = Vector3.Zero;
        // Wide enough to cover the far view too, which the camera jumps to while the flash is white.
        o.Transform.LocalScale = new Vector3(60, 60, 1);
        var renderer = o.RequireComponent<SpriteRenderer>();
        // Starts fully transparent; an opaque start would hide the beach from the first frame.
        renderer.Color = Color.White.WithAlpha(0);
        // Emits about 36 sparks (60 a second for 0.6 seconds) at order 11, one above the white at
        // 10, so they can be seen against it.
        var snow = new GameObject("Flash sparks", camera.Transform).AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite("star"),
            Loop = false,
            Duration = 0.6f,
            EmissionRate = 60,
            EmitRadius = 4,
            Lifetime = new FloatRange(0.8f, 1.4f),
            Speed = new FloatRange(0.5f, 1.5f),
            Direction = -90,
            Spread = 60,
            StartSize = new FloatRange(0.1f, 0.2f),
            EndSizeScale = 0.3f,
            Palette = new[] { Color.White, Color.Hex("#fff3c4") },
            Space = ParticleSpace.World,
            SortingLayer = FlashLayer,
            SortingOrder = 11,
        });
        snow.Transform.LocalPosition = new Vector3(0, 1, 0);
        return o.AddComponent(new FadeCameraSprite { _renderer = renderer, FxSnow = snow });
    }

    /// <summary>The bar along the top that fills as the fireworks go on, hidden until the rockets fly.</summary>
    private static (GameObject, RectTransform) Slider()
    {
        var art = GameEngine.Current.Art.Picture("fireworks-beach");
        var canvas = ShellCanvas.Overlay("Progress", 10);
        ArtImage.Place(art, "sliderTrack", canvas.Transform);
        // Placed between the track and the rocket so that it is drawn over the one and under the
        // other. Its RectTransform is returned because it is the part the controller changes as
        // the show goes on.
        var fill = ArtImage.Place(art, "sliderFill", canvas.Transform);
        ArtImage.Place(art, "sliderRocket", canvas.Transform);
        return (canvas.GameObject, fill.RectTransform);
    }
}
