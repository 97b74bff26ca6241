/*
 * Watches one chain link at each physics step and breaks it when it bends or stretches too far.
 * OnEnable resets the state and starts the settling clock; FixedUpdate looks up the link's
 * neighbour once through the hinge, then tests angle and distance; Break does the letting go.
 * Break ends by handing the link's name to the UseLineRenderer on the hinge's parent, which splits
 * at the first link of that name, so names within a chain should differ.
 */
using System.Numerics;
using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf.Rope;

/// <summary>
/// A link of a chain that breaks when it is bent too far against the link it hangs on, or pulled too far from it:
/// its hinge lets go, it drops out of the picture, and the chain it belongs to splits there. A link holds for its
/// first second, while the chain settles.
/// </summary>
public sealed class Breakable : Component
{
    public const float SettleTime = 1;
    public const float EffectLife = 1;

    public float breakAngle { get; set; } = 45;
    public float breakDistance { get; set; } = 1;
    public bool newMatPerChunk { get; set; }
    public bool limitBreakCount { get; set; }
    public int maxBreakCount { get; set; } = 1;
    public string? chainBreakSound { get; set; }
    public GameObject? breakFX { get; set; }

    public HingeJoint2D? joint { get; set; }
    public HingeJoint2D? connectedJoint { get; private set; }
    public Transform? connectedObject { get; private set; }
    public Transform? tr { get; private set; }
    public bool broken { get; private set; }
    public bool jointGot { get; private set; }
    public float time { get; private set; }
    public int breakCount { get; private set; }

    protected override void OnEnable()
    {
        broken = false;
        jointGot = false;
        breakCount = 0;
        tr = Transform;
        joint ??= GetComponent<HingeJoint2D>();
        // breakCount starts at 0, so a maximum of 1 leaves the check in FixedUpdate open for the
        // link's single break.
        if (!limitBreakCount) maxBreakCount = 1;
        time = Time.Now;
    }

    protected override void FixedUpdate()
    {
        if (Time.Now - time <= SettleTime || breakCount >= maxBreakCount || broken) return;
        if (joint is { IsDestroyed: false, ConnectedBody: { IsDestroyed: false } body })
        {
            if (!jointGot)
            {
                connectedObject = body.Transform;
                connectedJoint = body.GameObject.GetComponent<HingeJoint2D>();
                jointGot = true;
            }
            // A neighbour without a hinge of its own, such as a fixed end, is tested by distance
            // alone.
            if (connectedJoint is not null && Angle(Transform, connectedObject!) > breakAngle) Break();
            else if (Vector2.Distance(Transform.Position2, connectedObject!.Position2) > breakDistance) Break();
        }
        // Also covers a hinge destroyed or switched off from elsewhere: the link then stops
        // testing.
        if (joint is null || joint.IsDestroyed || (connectedObject is not null && !joint.Enabled)) broken = true;
    }

    private void Break()
    {
        // The parent's children include this link, so a break counts against the whole group. It
        // has to be counted before Split moves links to other parents.
        if (limitBreakCount && Transform.Parent is { } parent)
            foreach (var sibling in parent.Children)
                if (sibling.GameObject.GetComponent<Breakable>() is { } b) b.breakCount++;
        // Split drops a link whose hinge is disabled into the holder, so this must come before
        // that call.
        joint!.Enabled = false;
        if (GetComponent<Collider2D>() is { } collider) collider.IsTrigger = true;
        if (GetComponent<Renderer2D>() is { } renderer) renderer.Enabled = false;
        if (breakFX is not null)
        {
            var fx = GameObject.Instantiate(breakFX);
            fx.Transform.Position = Transform.Position;
            fx.SetActive(true);
            StartRoutine(DestroyLater(fx));
        }
        if (chainBreakSound is not null) AudioController.PlaySound(chainBreakSound, StreamGroup.FX, 1, false);
        broken = true;
        if (joint.Transform.Parent?.GameObject.GetComponent<UseLineRenderer>() is { } rope) rope.Split(joint.GameObject.Name, newMatPerChunk);
    }

    private static IEnumerator<object?> DestroyLater(GameObject fx)
    {
        yield return Wait.Seconds(EffectLife);
        fx.Destroy();
    }

    /// <summary>The angle in degrees between the two links' up directions.</summary>
    private static float Angle(Transform a, Transform b)
    {
        // Rotations of 350 and 10 differ by 340, which is 20 the short way round.
        var difference = MathF.Abs(a.Rotation - b.Rotation) % 360;
        return difference > 180 ? 360 - difference : difference;
    }
}
