using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// One of the two racing siblings. The race scrolls past, so the runner only moves along its lane between six
/// points: a jump over an obstacle carries it one point forward, running into one knocks it one point back.
/// The child's runner jumps when a finger leaves the screen; the other one decides for itself.
/// </summary>
public sealed class PlayerController : Component
{
    public const int RUNPOINTLENGTH = 6;

    /// <summary>How far ahead each runner looks along its lane, world units.</summary>
    private const float PlayerLook = 0.75f;
    private const float AiLook = 2;
    private const float JumpLook = 3;
    private const float AiJumpFrom = 1;
    private const float AiStumbleWithin = 0.5f;
    private const float SmokeAhead = 1.4f;
    private const float StumbleBack = 0.75f;
    private const float StumbleLength = 1;
    private const float Poll = 0.1f;
    private const int StumblesPerHint = 2;

    private readonly Dictionary<Players, string> jumpAnimationName = new()
    {
        [Players.Dava] = "Run_stumbled_3",
        [Players.Vededu] = "Baby_Jamp_3",
    };

    public required Players playerName { get; init; }
    public required Vector3[] runPointOffset { get; init; }
    public required GameObject playerIndicator { get; init; }
    public required ParticleSystem stumbledSmoke { get; init; }
    public required JumpLift lift { get; init; }

    /// <summary>The speed the floor passes under the runner, so its run keeps its feet on the floor.</summary>
    public required float groundSpeed { get; init; }

    private Figure? body;
    private PlayingSound _source = PlayingSound.Empty;
    private Routine? moveroutine;

    public int countOfStumbled;
    public int positionIndex;
    public bool isJump;
    public bool canChangePosition;
    public bool isPlayer;
    public Vector2 rayDirection;
    public float jumpDurationTime;

    /// <summary>The runner's figure, whose motions play the run, the jump and the stumbles.</summary>
    public Figure _animator => body ??= GameObject.RequireComponent<Figure>();

    /// <summary>What moves along the lane; the figure stands on it.</summary>
    public Transform _parent => Transform.Parent ?? throw new InvalidOperationException("A runner moves along its lane by its parent.");

    protected override void Start()
    {
        rayDirection = new Vector2(1, 0);
        positionIndex = 0;
        _parent.LocalPosition = runPointOffset[0];
        jumpDurationTime = _animator.Duration(jumpAnimationName[playerName]);
        isJump = false;
        canChangePosition = true;
        countOfStumbled = 0;
    }

    protected override void Update()
    {
        if (!isPlayer) return;
        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended)
        {
            Jump();
            CoridorController.Instance?.ShowTapTip(false);
        }
    }

    protected override void OnDisable()
    {
        isJump = true;
        _source.Stop();
        StopAllRoutines();
        moveroutine = null;
        Tweens.Kill(_parent);
        lift.Land();
    }

    public void Moving() => Begin(player: true);

    public void MovingWithAI() => Begin(player: false);

    private void Begin(bool player)
    {
        StopAllRoutines();
        isPlayer = player;
        isJump = false;
        Run();
        StartRoutine(player ? Mainroutine() : MainroutineWithAI());
    }

    public void Jump()
    {
        if (isJump) return;
        StartRoutine(Jumproutine());
    }

    private IEnumerator<object?> Jumproutine()
    {
        _source.Stop();
        isJump = true;
        _source = AudioControllerBase.Play("Jump").Pitch(Pitch()).Start();
        var hit = Look(JumpLook);
        _animator.Play(jumpAnimationName[playerName], false);
        lift.Leap(jumpDurationTime);
        if (hit is not null && canChangePosition)
        {
            positionIndex = ChangePositionIndex(true);
            _parent.MoveTo(runPointOffset[positionIndex], jumpDurationTime).SetEase(Ease.InOutCubic);
        }
        yield return Wait.Seconds(jumpDurationTime);
        isJump = false;
        Run();
    }

    private IEnumerator<object?> Mainroutine()
    {
        while (true)
        {
            if (Look(PlayerLook) is not null && !isJump)
            {
                yield return Stumble(killTweens: false);
                countOfStumbled++;
                if (countOfStumbled >= StumblesPerHint)
                {
                    countOfStumbled = 0;
                    CoridorController.Instance?.ShowTapTip(true);
                }
                yield return Recover();
            }
            yield return Settle();
        }
    }

    private IEnumerator<object?> MainroutineWithAI()
    {
        while (true)
        {
            if (Look(AiLook) is { } hit)
            {
                var r = Engine.Random.NextDouble();
                if (hit.Distance > AiJumpFrom && r > 0.5) Jump();
                else if (hit.Distance <= AiStumbleWithin && !isJump)
                {
                    yield return Stumble(killTweens: true);
                    yield return Recover();
                }
            }
            yield return Settle();
        }
    }

    /// <summary>Trips: one point back (or a short stumble on the rearmost point), with a cry and a puff.</summary>
    private IEnumerator<object?> Stumble(bool killTweens)
    {
        _source.Stop();
        isJump = true;
        if (positionIndex > 0)
        {
            positionIndex = ChangePositionIndex(false);
            _animator.Play("Stumbled", false);
            if (killTweens) Tweens.Kill(_parent);
            _parent.MoveTo(runPointOffset[positionIndex], StumbleBack).SetEase(Ease.Linear);
        }
        else _animator.Play("StumbledShort", false);
        PlayStumbledEffect();
        yield break;
    }

    private IEnumerator<object?> Recover()
    {
        yield return Wait.Seconds(StumbleLength);
        isJump = false;
        Run();
    }

    /// <summary>Waits for a jump to land, or a moment before looking again.</summary>
    private object Settle() => isJump ? Wait.While(() => isJump) : Wait.Seconds(Poll);

    public int ChangePositionIndex(bool increase) => Math.Clamp(positionIndex + (increase ? 1 : -1), 0, RUNPOINTLENGTH - 1);

    public int GetPositionIndex() => positionIndex;

    /// <summary>The run-out at a room end: the runner leaves the picture in its running direction.</summary>
    public void MoveForward(float speed)
    {
        canChangePosition = false;
        moveroutine = StartRoutine(RunOut(speed));
    }

    private IEnumerator<object?> RunOut(float speed)
    {
        Tweens.Kill(_parent);
        while (true)
        {
            var step = Vector2.TransformNormal(new Vector2(-speed * Time.DeltaTime, 0), _parent.LocalMatrix);
            _parent.LocalPosition += new Vector3(step, 0);
            yield return null;
        }
    }

    public void StopMovingForward()
    {
        canChangePosition = true;
        StopRoutine(moveroutine);
        moveroutine = null;
    }

    public void MoveToLeadPosition() => PlaceOn(1);

    public void MoveToLosePosition() => PlaceOn(0);

    private void PlaceOn(int point)
    {
        Tweens.Kill(_parent);
        _parent.LocalPosition = runPointOffset[point];
        positionIndex = point;
    }

    /// <summary>Puts the runner in its own lane, at its own drawing depth.</summary>
    public void ReversePalarity()
    {
        SetLaneY();
        SetOrders();
    }

    /// <summary>The turn at half way: the lane is walked the other way, from point 1.</summary>
    public void PrepareReverse()
    {
        SetLaneY();
        Array.Reverse(runPointOffset);
        _parent.LocalEulerAngles = Vector3.Zero;
        PlaceOn(1);
        SetOrders();
        rayDirection = new Vector2(-1, 0);
    }

    public void ActiveIndicator(bool isActive) => playerIndicator.SetActive(isActive);

    public void PlayStumbledEffect()
    {
        var cry = playerName switch
        {
            Players.Dava => "Revu_oi",
            Players.Vededu => "Baby_oi",
            _ => null,
        };
        if (cry is not null) AudioController.PlaySound(cry, StreamGroup.FX, 1, false);
        stumbledSmoke.Transform.Position = new Vector3(Ground + rayDirection * SmokeAhead, 0);
        stumbledSmoke.Play();
    }

    private void SetLaneY()
    {
        var lane = RaceLane.Of(playerName);
        for (var i = 0; i < runPointOffset.Length; i++) runPointOffset[i].Y = lane.Y;
    }

    private void SetOrders()
    {
        var lane = RaceLane.Of(playerName);
        _animator.Animation.Renderer.SortingOrder = lane.BodyOrder;
        foreach (var r in playerIndicator.GetComponentsInChildren<Renderer2D>(includeInactive: true)) r.SortingOrder = lane.IndicatorOrder;
        stumbledSmoke.SortingOrder = lane.SmokeOrder;
    }

    /// <summary>The loop of running feet, a little higher or lower each time it starts.</summary>
    private void Run()
    {
        _animator.Play("Run", true).TimeScale = groundSpeed / _animator.RunSpeed;
        _source = AudioControllerBase.Play("Run").Loop(true).Pitch(Pitch()).Start();
    }

    private float Pitch() => 0.95f + (float)Engine.Random.NextDouble() * 0.1f;

    /// <summary>Where the runner's feet meet the floor, whatever a jump does to its body.</summary>
    private Vector2 Ground => _parent.Position2;

    private RaycastHit2D? Look(float distance) => Physics2D.Raycast(Ground, rayDirection, distance);
}
