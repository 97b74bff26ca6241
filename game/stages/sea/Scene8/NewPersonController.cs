using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;

namespace Dromble.Game.Stages.Sea.TrayRun;

/// <summary>
/// One of the family who walks along in the tray run without a part of their own: walks a stretch at a steady pace,
/// facing the way it goes with its feet keeping to the ground, and stops where it is.
/// </summary>
public sealed class NewPersonController : Component
{
    public const string WalkMotion = "walk";
    public const string IdleMotion = "idle";

    public required Figure person { get; init; }

    public PlayerType playerType { get; init; } = PlayerType.other;

    /// <summary>Units a second; the run sets every walker to the same pace.</summary>
    public float walkSpeed { get; set; } = 4.5f;

    public bool walkNow { get; private set; }
    public Vector2 targetPosition { get; private set; }

    /// <summary>Walks a stretch along x (and y), facing the way it goes.</summary>
    public void Walk(float dx, float dy = 0)
    {
        targetPosition = Transform.Position2 + new Vector2(dx, dy);
        AutoSetDirection();
        walkNow = true;
        person.Play(WalkMotion, true);
        person.Animation.TimeScale = person.WalkSpeed > 0 ? walkSpeed / person.WalkSpeed : 1;
    }

    /// <summary>Stops where it is, standing; faces as asked, or as it was.</summary>
    public void WalkStop(WalkDirection direction)
    {
        walkNow = false;
        person.Animation.TimeScale = 1;
        person.Play(IdleMotion, true);
        var y = direction switch
        {
            WalkDirection.left => 180f,
            WalkDirection.right => 0f,
            WalkDirection.inverse => Transform.LocalEulerAngles.Y != 0 ? 0f : 180f,
            _ => Transform.LocalEulerAngles.Y,
        };
        Transform.LocalEulerAngles = new Vector3(0, y, 0);
    }

    public bool WalkCheck() => walkNow;

    protected override void Update()
    {
        if (!walkNow) return;
        var p = Transform.Position2;
        var step = walkSpeed * Time.DeltaTime;
        var gap = targetPosition - p;
        if (gap.Length() <= step)
        {
            Transform.Position = new Vector3(targetPosition, 0);
            WalkStop(WalkDirection.none);
            return;
        }
        Transform.Position = new Vector3(p + Vector2.Normalize(gap) * step, 0);
    }

    private void AutoSetDirection() =>
        Transform.LocalEulerAngles = new Vector3(0, targetPosition.X > Transform.Position.X ? 0 : 180, 0);
}
