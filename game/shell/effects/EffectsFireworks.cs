using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The resource "EffectsFireworks": a volley of bursts around the point it is made at, going off a little
/// apart. Stages make it through <c>StaticParams.PushEffectFireworks</c>.
/// </summary>
public sealed class EffectsFireworks : Component
{
    public const string ResourceName = "EffectsFireworks";
    public const float Interval = 0.35f;

    private static readonly Vector2[] Offsets = { new(-3, 1.5f), new(2.6f, 2), new(0, 2.8f), new(-1.6f, 0.6f), new(3.4f, 0.4f) };

    public List<ParticleSystem> bursts = new();

    /// <summary>Registers the template with the game's resources once.</summary>
    public static void Register(GameEngine engine)
    {
        if (engine.Resources.Load<Prefab>(ResourceName) is not null) return;
        engine.Resources.Register(ResourceName, new Prefab(ResourceName, Build));
    }

    private static GameObject Build(Transform? parent)
    {
        var o = new GameObject(ResourceName, parent);
        var effect = o.AddComponent(new EffectsFireworks());
        for (var i = 0; i < Offsets.Length; i++)
        {
            var burst = FireworksBurst.Make("burst" + i, Vector2.Zero, o.Transform, seed: i + 1);
            burst.Transform.LocalPosition = new Vector3(Offsets[i], 0);
            effect.bursts.Add(burst);
        }
        return o;
    }

    protected override void Start()
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            Tweens.DelayedCall(i * Interval, () =>
            {
                if (!burst.IsDestroyed) burst.Play();
            }, unscaled: false);
        }
    }
}
