using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>
/// A runner of the older race. It keeps its place along the lane unless a toy of its lane trips it, which
/// pushes it one place back; a jump is a real rise and fall of the body over the floor, and a new place is
/// reached by running along the lane to it.
/// </summary>
public sealed class CorridorPlayer : Component, ITriggerHandler2D
{
    public const int LastPosition = 5;

    /// <summary>How long after a runner is pushed off the rear place both runners move up a place.</summary>
    private const float CatchUpDelay = 2;

    /// <summary>Heights are compared within this much, so a body set back on the floor counts as standing.</summary>
    private const float GroundTolerance = 1e-3f;

    public Tween? increaseTweener;
    public CorridorPlayer? opponent;
    public required Transform _perent { get; init; }
    public bool canChangePosition;
    public bool isSelfControllActivated;
    public required string runAnimationName { get; init; }
    public required string jumpAnimationName { get; init; }
    public string idleAnimationName { get; init; } = "idle";
    public required string breakAnimationName { get; init; }
    public required float[] racePositions { get; init; }
    public required string obstaclesTag { get; set; }
    public int runnerPositionIndex;
    public bool isDisabled;
    public required Figure thisAnimator { get; init; }
    public float corridorJumpHeight = 2;
    public required float roomJumpHeight { get; init; }
    public float maxJumpHeight = 2;
    public float groundPosY;
    public float jumpSpeed = 5;
    public float fallSpeed = 5;
    public bool inputJump;
    public bool isGrounded = true;
    public bool jumpAllow;
    public bool isJump;
    public bool isIncrease;
    public float jumpAllowDelay;
    private Routine? moveroutine;
    private Routine? jumproutine;
    private PlayingSound _source = PlayingSound.Empty;

    private static CoridorController? Race => CoridorController.instance;
    private bool Reverse => Race?.isReverve ?? false;
    private float Speed => Race?.raceSpeed ?? 1;

    protected override void Awake()
    {
        groundPosY = Transform.Position.Y;
        maxJumpHeight += groundPosY;
        jumpAllowDelay = thisAnimator.Duration(breakAnimationName);
    }

    /// <summary>A jump is taken only when jumps are allowed and the runner stands on the floor.</summary>
    public void Jump()
    {
        if (!jumpAllow || !isGrounded) return;
        _source.Stop();
        AudioController.PlaySound("Jump", StreamGroup.FX, 1, false);
        isJump = true;
    }

    protected override void Update()
    {
        if (isDisabled) return;
        if (isJump)
        {
            isJump = false;
            if (isGrounded)
            {
                groundPosY = Transform.Position.Y;
                inputJump = true;
                StopRoutine(jumproutine);
                jumproutine = StartRoutine(Jumproutine());
            }
        }
        isGrounded = MathF.Abs(Transform.Position.Y - groundPosY) <= GroundTolerance;
        if (canChangePosition) RunToPlace();
    }

    /// <summary>
    /// Runs along the lane towards its place's x in the world, whichever way the runner faces, and stops on it.
    /// </summary>
    private void RunToPlace()
    {
        var target = racePositions[runnerPositionIndex];
        var p = _perent.Position;
        var step = Speed / 2 * Time.DeltaTime;
        var x = MathF.Abs(target - p.X) <= step ? target : p.X + MathF.Sign(target - p.X) * step;
        _perent.Position = new Vector3(x, p.Y, p.Z);
        if (x == target) canChangePosition = false;
    }

    private IEnumerator<object?> Jumproutine()
    {
        yield return null;
        var rising = true;
        while (true)
        {
            var p = Transform.Position;
            if (inputJump && p.Y < maxJumpHeight)
            {
                if (rising) thisAnimator.Play(jumpAnimationName, false);
                rising = false;
                Transform.Position = p with { Y = MathF.Min(maxJumpHeight, p.Y + jumpSpeed * Time.DeltaTime) };
            }
            else
            {
                inputJump = false;
                var y = p.Y - fallSpeed * Time.DeltaTime;
                if (y < groundPosY)
                {
                    Transform.Position = p with { Y = groundPosY };
                    thisAnimator.Play(runAnimationName, true);
                    PlayRun();
                    jumproutine = null;
                    yield break;
                }
                Transform.Position = p with { Y = y };
            }
            yield return null;
        }
    }

    /// <summary>A toy of the runner's lane trips it when it is on the floor; in the air the toy is only marked.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != obstaclesTag || other.GetComponent<Obstacle>() is not { passed: false } obstacle) return;
        obstacle.passed = true;
        if (!isGrounded) return;
        jumpAllow = false;
        thisAnimator.Play(breakAnimationName, false);
        ChangeRunnerPosition(false);
        Tweens.DelayedCall(jumpAllowDelay, AfterBreak, unscaled: false).SetTarget(this);
    }

    private void AfterBreak()
    {
        jumpAllow = true;
        if (isGrounded && jumproutine is null) thisAnimator.Play(runAnimationName, true);
    }

    /// <summary>
    /// Moves the runner a place up or back; forward is up the places on the way out and down them on the way back.
    /// Pushed off the rear place, it keeps that place, the other runner moves up one, and 2 s later, unless the
    /// other is then at the front, both move up one, so the race closes up again.
    /// </summary>
    public void ChangeRunnerPosition(bool increase)
    {
        increaseTweener?.Kill();
        increaseTweener = null;
        isIncrease = increase;
        canChangePosition = true;
        var back = Reverse;
        var index = runnerPositionIndex + ((increase ? 1 : -1) * (back ? -1 : 1));
        var pushedOff = back ? index > LastPosition : index < 0;
        runnerPositionIndex = Math.Clamp(index, 0, LastPosition);
        if (!pushedOff || opponent is null) return;
        var other = opponent;
        other.ChangeRunnerPosition(true);
        increaseTweener = Tweens.DelayedCall(CatchUpDelay, () =>
        {
            increaseTweener = null;
            var roomAhead = back ? other.runnerPositionIndex >= 1 : other.runnerPositionIndex <= LastPosition - 1;
            if (!roomAhead) return;
            ChangeRunnerPosition(true);
            other.ChangeRunnerPosition(true);
        }, unscaled: false).SetTarget(this);
    }

    /// <summary>Both lane runs: the running feet and their sound.</summary>
    public void StartRun()
    {
        thisAnimator.Play(runAnimationName, true);
        PlayRun();
    }

    private void PlayRun()
    {
        _source.Stop();
        _source = AudioControllerBase.Play("Run").Loop(true).Start();
    }

    public void StopSound() => _source.Stop();

    /// <summary>The run out of a room: the runner leaves the picture the way it faces for the given time.</summary>
    public void MoveForward(float speed, float time)
    {
        canChangePosition = false;
        StopMovingForward();
        moveroutine = StartRoutine(RunOut(speed, time));
    }

    private IEnumerator<object?> RunOut(float speed, float time)
    {
        for (var t = 0f; t < time; t += Time.DeltaTime)
        {
            var ahead = Vector2.TransformNormal(Vector2.UnitX, _perent.LocalMatrix);
            _perent.LocalPosition += new Vector3(ahead * speed * Time.DeltaTime, 0);
            yield return null;
        }
        moveroutine = null;
    }

    public void StopMovingForward()
    {
        StopRoutine(moveroutine);
        moveroutine = null;
    }

    /// <summary>Puts the floor and the top of a jump level with a new place.</summary>
    public void UpdateJumpPositioons(Vector2 newPosition, bool isCorridor)
    {
        groundPosY = newPosition.Y;
        maxJumpHeight = newPosition.Y + (isCorridor ? corridorJumpHeight : roomJumpHeight);
    }

    public void Break() { }

    protected override void OnDisable()
    {
        _source.Stop();
        StopMovingForward();
        jumproutine = null;
        inputJump = false;
    }
}
