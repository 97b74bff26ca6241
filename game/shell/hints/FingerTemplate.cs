using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// The hint finger as a template: the cast's finger rig with every gesture clip, over a soft dark halo so the
/// white hand reads on light rooms as well as dark ones. The object's origin is the fingertip.
/// </summary>
public static class FingerTemplate
{
    public const string Path = "FingerTutorial/Prefabs/FingerPrefab";

    /// <summary>Hints draw on a lasting layer of their own, in front of every scene.</summary>
    public const string Layer = "Hints";

    private const string Hand = "finger";
    private const string Glow = "finger-glow";

    /// <summary>The halo sits a little below the hand, as light from above would put it.</summary>
    private static readonly System.Numerics.Vector2 GlowOffset = new(0.02f, -0.05f);

    private sealed class Holder
    {
        public RigData? Skeleton;
    }

    /// <summary>Makes the finger loadable by its path, and its layer one that every scene's hints may draw on.</summary>
    public static void Register(GameEngine engine)
    {
        engine.Resources.Register(Path, new Prefab(Path, Build));
        SortingLayers.Of(engine).DefineLasting(Layer);
    }

    /// <summary>The finger's skeleton data, read again so its pieces are drawn with the scene being built.</summary>
    public static RigData Reload(GameEngine engine) => Of(engine).Skeleton = Read(engine);

    public static RigData Skeleton(GameEngine engine) => Of(engine).Skeleton ?? Reload(engine);

    private static Holder Of(GameEngine engine) => engine.Local(() => new Holder());

    private static GameObject Build(Transform? parent)
    {
        var rig = RigAnimation.Create(Skeleton(GameEngine.Current), "Finger", parent);
        rig.Renderer.SortingLayer = Layer;
        rig.Loop = true;
        rig.AnimationName = nameof(FingerAnimations.Idle);
        rig.GameObject.AddComponent(new Finger());
        return rig.GameObject;
    }

    private static RigData Read(GameEngine engine)
    {
        var data = FingerGestures.Data(engine);
        // Hints compose a twist's clip name from its rotation, which says "counter-clockwise".
        data.AddAnimation(data.Animation(nameof(FingerAnimations.Twist_AntiClockWise)).Named("Twist_" + nameof(RotationType.CounterClockWise)));
        // The halo is drawn first within the hand's own slot, so it hides with the hand.
        var hand = data.DefaultSkin.Get(Hand, Hand) ?? throw new InvalidOperationException("The finger rig has no hand.");
        var glow = RigAttachment.Of(Glow, Hand, engine.Art.Picture(Glow).Sprite("glow"), GlowOffset);
        data.DefaultSkin.Set(Hand, new RigAttachment(Hand, glow.Parts.Concat(hand.Parts).ToArray()));
        return data;
    }
}
