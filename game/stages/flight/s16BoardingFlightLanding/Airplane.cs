using Dromble.Engine;
using Dromble.Engine.Animation;

namespace Dromble.Game.Stages.Flight;

/// <summary>A plane that takes off by itself as soon as it is there: its animator's take-off flag goes up when it starts.</summary>
public sealed class Airplane : Component
{
    public const string TakeoffFlag = "Takeoff";

    /// <summary>How long the plane is left flying once it is off.</summary>
    public const float Flying = 10;

    private Animator animator = null!;

    /// <summary>True from the take-off until the plane has flown its time.</summary>
    public bool IsFlying { get; private set; }

    protected override void Awake() => animator = GameObject.RequireComponent<Animator>();

    protected override void Start() => StartRoutine(StartFlying());

    public IEnumerator<object?> StartFlying()
    {
        animator.SetBool(TakeoffFlag, true);
        IsFlying = true;
        yield return Wait.Seconds(Flying);
        IsFlying = false;
    }
}
