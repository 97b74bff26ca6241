/*
 * Runs a transport's ride loop, its jump and its leap off a ramp, and passes what it touches to
 * the running scene. Initialize starts the loop; Jump swaps it for a motion played once, which
 * ends by calling Landed to bring the loop back. The ramp leap works apart from this, through
 * tweens on the two parents, and is tracked by RampJumping while Type stays as it was. Contacts
 * reach Scene16minigame9.Instance through OnTriggerEnter2D and are dropped when there is no such
 * instance.
 */
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// A towed transport: its hull rocks on the water and jumps with its crew, its tow line is tied at its rope anchor,
/// and in the run it meets what drifts on the water. A ramp sends it and its riders up in a longer leap.
/// </summary>
public sealed class Transport : Component, ITriggerHandler2D
{
    public enum AnimationType
    {
        SURFING = 0,
        JUMP = 1,
    }

    /// <summary>
    /// Shortens the jump as well as quickening it: the 1.4 s of TransportMotion.JumpLength pass in
    /// 1.4 / 1.5, about 0.93 s.
    /// </summary>
    public const float JumpPace = 1.5f;

    public required TransportName _transportName { get; init; }
    public required TransportMotion skeletonAnimation { get; init; }
    public string _rideAnimationName { get; init; } = TransportMotion.Ride;
    /// <summary>
    /// TransportMotion knows a jump by comparing this with its own Jump constant; any other name
    /// gets the rocking pose.
    /// </summary>
    public string _jumpAnimationName { get; init; } = TransportMotion.Jump;
    /// <summary>
    /// Null makes SurfSea.PlaceRide use the board's place; otherwise the transport is shifted so
    /// that this point meets the tow's end.
    /// </summary>
    public Transform? _ropePosiotionTransform { get; init; }
    public Transform? _frontPartcileTransform { get; init; }
    public Transform? _backPartcileTransform { get; init; }
    public Transform? _trackParticleTransform { get; init; }
    public Transform? _sprayParticleTransform { get; init; }
    public Transform? _underParticleTransform { get; init; }
    public required Transform _parentTransport { get; init; }
    public required Transform _parentCharacters { get; init; }

    /// <summary>The hull's pictures, hidden with <see cref="Visible"/>.</summary>
    public required IReadOnlyList<Renderer2D> Pictures { get; init; }

    public TransportName TransportName => _transportName;
    public Transform? RopePositionTransform => _ropePosiotionTransform;
    public Transform? FrontParticleTransform => _frontPartcileTransform;
    public Transform? BackParticleTransform => _backPartcileTransform;
    public Transform? TrackParticleTransform => _trackParticleTransform;
    public Transform? SprayParticleTransform => _sprayParticleTransform;
    public Transform? UnderParticleTransform => _underParticleTransform;

    public AnimationType Type { get; private set; }

    public bool RampJumping { get; private set; }

    public bool Visible
    {
        // The first picture answers for the whole hull, and a hull without pictures counts as
        // hidden.
        get => Pictures.Count > 0 && Pictures[0].Enabled;
        set
        {
            foreach (var p in Pictures) p.Enabled = value;
        }
    }

    public BoxCollider2D? Collider => GetComponent<BoxCollider2D>();

    public void Initialize()
    {
        GameObject.SetActive(true);
        skeletonAnimation.Play(_rideAnimationName, true);
        skeletonAnimation.TimeScale = 1;
        Type = AnimationType.SURFING;
    }

    public void Jump()
    {
        // A jump cannot restart in the air, as that would set its time back to zero.
        if (skeletonAnimation.Current == _jumpAnimationName || Type == AnimationType.JUMP) return;
        Type = AnimationType.JUMP;
        skeletonAnimation.TimeScale = JumpPace;
        skeletonAnimation.Play(_jumpAnimationName, false, Landed);
        // With the collider off, things on the water pass beneath without a contact until Landed
        // turns it on again.
        if (Collider is { } c) c.Enabled = false;
    }

    private void Landed()
    {
        Scene16minigame9.Instance?.PlayParticles();
        Type = AnimationType.SURFING;
        skeletonAnimation.TimeScale = 1;
        skeletonAnimation.Play(_rideAnimationName, true);
        if (Collider is { } c) c.Enabled = true;
    }

    /// <summary>A leap off a ramp with the riders: up nose first, down, level again; a second ramp meanwhile is ignored.</summary>
    public void JumpOnTramplin()
    {
        if (RampJumping) return;
        RampJumping = true;
        Scene16minigame9.Instance?.StopParticles();
        foreach (var part in new[] { _parentTransport, _parentCharacters })
        {
            // Both parts run the same tweens, so just the riders' one restarts the water, once.
            var last = part == _parentCharacters;
            part.LocalMoveYTo(1.5f, 0.75f).SetEase(Ease.Linear).OnComplete(() => part.LocalMoveYTo(0, 0.4f).SetEase(Ease.Linear));
            part.LocalRotateTo(15, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
                part.LocalRotateTo(-5, 0.6f).SetEase(Ease.Linear).OnComplete(() =>
                    part.LocalRotateTo(0, 0.3f).SetEase(Ease.Linear).OnComplete(() =>
                    {
                        if (last) Scene16minigame9.Instance?.PlayParticles();
                    })));
        }
        // The flag clears as the height tweens end, 0.75 + 0.4 = 1.15 s; the tilt levels out
        // later, at 0.5 + 0.6 + 0.3 = 1.4 s.
        Tweens.DelayedCall(1.15f, () => RampJumping = false, unscaled: false).SetTarget(this);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Scene16minigame9.Instance is not { } run) return;
        switch (other.GameObject.Tag)
        {
            case Scene16minigame9.ObstacleTag:
                run.HitObstacle(other);
                break;
            case Scene16minigame9.DolphinTag:
                run.HitDolphin(other);
                break;
            case Scene16minigame9.CoinTag:
                run.TakeCoin(other);
                break;
            // A ramp met during a leap matches no case, so it gives no coin either.
            case Scene16minigame9.RampTag when !RampJumping:
                JumpOnTramplin();
                run.SpawnCoin();
                break;
            case Scene16minigame9.ClockTag:
                run.TakeClock(other);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Stops the delayed call, which was given this component as its target.
        Tweens.Kill(this);
        Tweens.Kill(_parentTransport);
        Tweens.Kill(_parentCharacters);
    }
}
