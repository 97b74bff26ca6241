/*
 * Builds the water balloon stage in code and hands it to WaterGunController, which runs the
 * rounds. Build first makes the skins and the one thrown Ball, because every place's Character is
 * given both, then the places and the marks, and adds the controller last with all of them. The
 * places start inactive: the controller picks an inactive one each round and calls Init on its
 * Character. The child's balloon and the splash are hidden templates that the controller clones
 * for each tap.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.SceneKit;
using Ball = Dromble.Game.Stages.Sea.WaterGun.Ball;

namespace Dromble.Game.Stages.Tickets.WaterGun;

/// <summary>
/// The water balloons on the beach: five hiding places, the family peeking out of them, Mother watching from the
/// side, and a row of fifteen marks along the top.
/// </summary>
public static class WaterBalloonsScene
{
    public const string BeachLayer = "Beach";
    public const string CoversLayer = "Covers";
    public const string FlyingLayer = "Flying";
    public const string MarksLayer = "Marks";
    public const string HintLayer = "Hint";

    public const float CameraSize = 5;
    public const float BackScale = 0.6f;
    public const float FrontScale = 0.8f;
    public const float MotherScale = 0.75f;
    /// <summary>
    /// The art needs a place, stepOut and cover entry for each index from 0 to 4. A new round
    /// avoids the last two places and those still active, so with nobody out at least three of the
    /// five remain to choose from.
    /// </summary>
    public const int Places = 5;

    /// <summary>The back row stands higher on the beach, farther off, and smaller.</summary>
    private const float BackRowAbove = -2;

    public const string StartLine = "wb-1";

    /// <summary>Who can peek out, by their names on the cast sheet.</summary>
    public static readonly string[] Skins = { "dava", "vedo", "revu", "father" };

    /// <summary>Where on a figure, as shares of its height, its balloon is held, it is hit, and the water runs off.</summary>
    /// <summary>The held balloon's size against its art, and how much of its lower half hangs below its middle to the knot.</summary>
    private const float HeldScale = 0.7f;
    private const float KnotShare = 0.8f;
    /// <summary>
    /// The idle hint also taps at this height.
    /// </summary>
    private const float TargetShare = 0.55f;
    private const float DrenchShare = 0.92f;
    /// <summary>
    /// Fifteen marks make fourteen gaps, so the row is 8.4 units from first centre to last.
    /// </summary>
    private const float MarkSpacing = 0.6f;

    public static void Build(Scene scene)
    {
        var scaffold = StageScaffold.Begin(Scenes.WaterBalloons, new StageCamera(CameraSize, Background: Color.Hex("#6cc8f0")),
            BeachLayer, Family.ShadowLayer, CharactersLayer, CoversLayer, FlyingLayer, MarksLayer, HintLayer);
        // An existing DataScript is kept. The controller asks it for the background music and sets
        // IsPlayWaterGun on it.
        if (DataScript.Instance is null) new GameObject("Data").AddComponent(new DataScript());
        var art = scene.Engine.Art.Picture("water-balloons");
        Layer(art.Spawn("beach"), BeachLayer);
        // The art counts from balloon1 while the list counts from zero, so skins[0] is balloon1.
        var skins = Enumerable.Range(1, Character.Skins).Select(i => art.Sprite($"balloon{i}")).ToList();

        var thrown = new GameObject("Thrown balloon");
        var thrownRenderer = thrown.AddComponent(new SpriteRenderer(skins[0]) { SortingLayer = FlyingLayer, SortingOrder = 20 });
        var ball = thrown.AddComponent(new Ball { Renderer = thrownRenderer, Skins = skins, FlyingLayer = FlyingLayer });
        thrown.SetActive(false);
        // A template that stays hidden: CreateBall clones it, activates the copy and gives that a
        // random skin.
        var mine = new GameObject("Child's balloon").AddComponent(new SpriteRenderer(skins[0]) { SortingLayer = FlyingLayer, SortingOrder = 30 });
        mine.GameObject.SetActive(false);
        var splash = Splash(art);
        splash.GameObject.SetActive(false);

        var places = Enumerable.Range(0, Places).Select(i => Place(art, i, skins, ball)).ToArray();
        var marks = Marks(art);

        var mother = Posed(Family.Mother(art.Point("mother")), MotherScale, facingLeft: true);
        var speaker = FamilyWalker.Speaker(mother);
        var stage = scaffold.Stage("Water balloons");
        // The hint and the controller need each other, so the variable is declared first and
        // captured by the hint's lambdas. Until it is assigned, Waiting gives false and Next gives
        // null.
        WaterGunController? controller = null;
        var hints = IdleHint.AddTo(stage, new IdleHint
        {
            Delay = 10,
            Waiting = () => controller is { Result: null } c && (c.TapHintAt is not null || c.Out.Any(o => o.isCanShot)),
            Next = () => controller?.NextHint(),
            Speaker = speaker,
            Layer = HintLayer,
        });
        controller = stage.AddComponent(new WaterGunController
        {
            listOfSkinName = Skins,
            listOfTargets = places,
            listOfResults = marks,
            hitSprite = art.Sprite("markHit"),
            freeSprite = art.Sprite("markFree"),
            m_BallGO = mine,
            balloonSkins = skins,
            m_ExplosionGO = splash,
            m_StartAudio = StartLine,
            m_Speaker = speaker,
            Hints = hints,
        });
    }

    private static GameObject Place(Picture art, int i, IReadOnlyList<Sprite> skins, Ball ball)
    {
        var at = art.Point($"place{i}");
        var step = art.Point($"stepOut{i}").X - at.X;
        // A higher Y lies farther off: a place at -1.5 gets 0.6, while one at exactly -2 counts as
        // front and gets 0.8.
        var scale = at.Y > BackRowAbove ? BackScale : FrontScale;
        // A step to the left gives -1, which mirrors everything under the place through its X
        // scale. The two points must differ in X, since a sign of 0 would flatten the place to no
        // width.
        var side = MathF.Sign(step);
        var place = new GameObject($"Place {i}");
        place.Transform.LocalPosition = new Vector3(at, 0);
        place.Transform.LocalScale = new Vector3(side, 1, 1);
        // The cover is not parented to the place, so it stays in view while the place is inactive.
        Layer(art.Spawn($"cover{i}"), CoversLayer, i);

        var looks = new Dictionary<string, Figure>();
        var height = 0f;
        foreach (var name in Skins)
        {
            // First throws when no cast entry has this picture name, so Skins must match the cast
            // sheet.
            var figure = Posed(Family.Spawn(CastSheet.All.First(c => c.Picture == name), Vector2.Zero, place.Transform), scale);
            figure.Transform.LocalPosition = Vector3.Zero;
            AddHitEvents(figure);
            // The tallest look sets the height shared by the target, the collider and the drench.
            // The place's Y scale is 1, so a world height serves as a local one. A figure without
            // bounds counts as 0.
            height = MathF.Max(height, figure.Animation.Renderer.WorldBounds?.Size.Y ?? 0);
            figure.GameObject.SetActive(false);
            looks[name] = figure;
        }
        // The balloon rides in the hand of whichever look steps out, its knot in the fingers.
        var hand = new GameObject("Hand", place.Transform).AddComponent(new BoneFollower { Figure = looks.Values.First().Animation, Bone = Family.PropHand });
        var held = new GameObject("Balloon in hand", hand.Transform).AddComponent(new SpriteRenderer(skins[0]) { SortingLayer = CharactersLayer, SortingOrder = 40 });
        held.Transform.LocalScale = new Vector3(HeldScale, HeldScale, 1);
        // Raises the balloon so that its knot, not its middle, sits at the hand. With a LocalMin.Y
        // of -0.5 the lift is 0.5 * 0.7 * 0.8 = 0.28.
        held.Transform.LocalPosition = new Vector3(0, -skins[0].LocalMin.Y * HeldScale * KnotShare, 0);
        var target = new GameObject("Target", place.Transform);
        target.Transform.LocalPosition = new Vector3(0, TargetShare * height, 0);
        // One box serves every look. For a height of 2 it is 1.4 wide and 2 tall, centred 1 above
        // the place's origin, so its lower edge lies on that origin.
        place.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(0.7f * height, height), Offset = new Vector2(0, height / 2) });
        place.AddComponent(new Character
        {
            looks = looks,
            m_Ball = held,
            m_Hand = hand,
            balloonSkins = skins,
            m_BallGO = ball,
            m_Target = target.Transform,
            m_Particle1 = Drench(art, place.Transform, new Vector2(-0.2f, DrenchShare) * height, 150),
            m_Particle2 = Drench(art, place.Transform, new Vector2(0.2f, DrenchShare) * height, 30),
            m_EndPosition = step,
        });
        // CreateRound passes over active places, so a place left active here could not be chosen.
        place.SetActive(false);
        return place;
    }

    /// <summary>The drench: water starts running off at the hit's start and stops as the figure shakes it off.</summary>
    private static void AddHitEvents(Figure figure)
    {
        // A figure without a hit animation is left as it is. The events go into the animation's
        // own data, so the checks by name keep an event that is already there from being added
        // twice.
        if (figure.Animation.Data.FindAnimation(Character.Hit) is not { } hit) return;
        if (hit.Events.All(e => e.Name != Character.HitEvent1)) hit.Event(0, Character.HitEvent1);
        // A hit lasting 1 second gets this event at 0.8.
        if (hit.Events.All(e => e.Name != Character.HitEvent2)) hit.Event(hit.Duration * 0.8f, Character.HitEvent2);
    }

    private static ParticleSystem Drench(Picture art, Transform parent, Vector2 at, float direction)
    {
        var o = new GameObject("Drench", parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var particles = o.AddComponent(new ParticleSystem
        {
            Direction = direction,
            Sprite = art.Sprite("drop"),
            EmissionRate = 40,
            Lifetime = new FloatRange(0.25f, 0.45f),
            Speed = new FloatRange(1.5f, 3),
            Spread = 40,
            Gravity = new Vector2(0, -9),
            StartSize = new FloatRange(0.12f, 0.22f),
            MaxParticles = 40,
            Space = ParticleSpace.World,
            SortingLayer = FlyingLayer,
            SortingOrder = 5,
        });
        // Cleared so that no drops show before the drench is started.
        particles.Stop(clear: true);
        return particles;
    }

    /// <summary>
    /// A single burst of 24 drops with no steady emission. The longest-lived drop lasts 0.8
    /// seconds, within the SplashSeconds of 1 after which the controller destroys the clone.
    /// </summary>
    private static ParticleSystem Splash(Picture art) =>
        new GameObject("Splash").AddComponent(new ParticleSystem
        {
            Sprite = art.Sprite("drop"),
            Loop = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = new[] { new ParticleBurst(0, 24) },
            Lifetime = new FloatRange(0.4f, 0.8f),
            Speed = new FloatRange(2, 5),
            Spread = 180,
            Gravity = new Vector2(0, -9),
            StartSize = new FloatRange(0.2f, 0.4f),
            EndSizeScale = 0.5f,
            Space = ParticleSpace.World,
            MaxParticles = 60,
            SortingLayer = FlyingLayer,
            SortingOrder = 40,
        });

    /// <summary>
    /// One mark per round, in order from the left. AddHit picks the mark by hits plus mistakes so
    /// far, so a lost round leaves its own mark free.
    /// </summary>
    private static SpriteRenderer[] Marks(Picture art)
    {
        var middle = art.Point("marks");
        return Enumerable.Range(0, WaterGunController.Rounds).Select(i =>
        {
            var o = new GameObject($"Mark {i}");
            // Centres the row on the art's point: mark 0 stands 7 * 0.6 = 4.2 to the left, mark 7
            // on the point and mark 14 4.2 to the right. Dividing by 2f keeps the half step an
            // even count would need.
            o.Transform.Position = new Vector3(middle.X + (i - (WaterGunController.Rounds - 1) / 2f) * MarkSpacing, middle.Y, 0);
            return o.AddComponent(new SpriteRenderer(art.Sprite("markFree")) { SortingLayer = MarksLayer });
        }).ToArray();
    }
}
