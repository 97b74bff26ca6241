using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// One of the family as a rider: seated (or standing, on the board) on whichever transport is chosen, in the pose
/// that transport asks of it; in the run it jumps when told, falls when it meets an obstacle and gets up again,
/// and takes the coins and clocks it touches. A hidden rider keeps its object, so it can be shown again at once.
/// </summary>
public sealed class Scene16Actor : Component, ITriggerHandler2D
{
    /// <summary>Jumps on anything but the board are played this much faster.</summary>
    public const float RideJumpPace = 1.5f;

    /// <summary>The slowest a rider's ride goes while the break's speed is low.</summary>
    public const float SlowestSwim = 0.1f;

    private static readonly string[] JumpSounds = { "jump1", "jump2" };

    public required CharacterName _characterName { get; init; }
    public required Figure figure { get; init; }
    public required IReadOnlyList<CharacterData> _charactersData { get; init; }
    public required Transform _holderSpot { get; init; }
    public Transform? _frontPartcileTransform { get; init; }
    public Transform? _backPartcileTransform { get; init; }
    public Transform? _trackParticleTransform { get; init; }
    public Transform? _sprayParticleTransform { get; init; }
    public Transform? _underParticleTransform { get; init; }

    public CharacterName CharacterName => _characterName;
    public Transform HolderSpot => _holderSpot;
    public Transform? FrontParticleTransform => _frontPartcileTransform;
    public Transform? BackParticleTransform => _backPartcileTransform;
    public Transform? TrackParticleTransform => _trackParticleTransform;
    public Transform? SprayParticleTransform => _sprayParticleTransform;
    public Transform? UnderParticleTransform => _underParticleTransform;

    public bool stopped;

    public event Action? OnActorStopped;
    public event Action? OnActorLanded;

    private CharacterData _currentCharacterData = CharacterData.None;

    public RigAnimation skeletonAnimation => figure.Animation;

    public BoxCollider2D Collider => GameObject.RequireComponent<BoxCollider2D>();

    public CharacterData CurrentData => _currentCharacterData;

    /// <summary>Whether the rider is shown: its picture is drawn, and it keeps its object either way.</summary>
    public bool Active
    {
        get => skeletonAnimation.Renderer.Enabled;
        set => skeletonAnimation.Renderer.Enabled = value;
    }

    private static TransportName Current => CharacterEnabler.Instance?.CurrentTransport ?? TransportName.BOARD;

    /// <summary>Hides a shown rider, or shows a hidden one when its place on the current transport is free.</summary>
    public void Initialize()
    {
        // A rider with no pose on the transport (the baby on the scooter) is never seated there.
        var show = !Active && DataFor(Current) is not null
            && (CharacterEnabler.Instance?.CheckForFreePlaces(Current, GetPlaceIndex(Current)) ?? true);
        SetActive(show, false);
    }

    public int GetPlaceIndex(TransportName transport) => DataFor(transport)?.placeIndex ?? 0;

    public void SetActive(bool active, bool playAnimation)
    {
        Active = active;
        Collider.Enabled = Current == TransportName.BOARD && active;
        if (playAnimation) PlayAnimation();
    }

    /// <summary>Takes the pose, the place and the drawing order the current transport gives this rider.</summary>
    public void PlayAnimation()
    {
        _currentCharacterData = DataFor(Current) ?? CharacterData.None;
        if (_currentCharacterData.surfingAnimationName.Length == 0) return;
        if (_currentCharacterData.seat is { } seat)
        {
            Transform.SetParent(seat, worldPositionStays: false);
            Transform.LocalPosition = Vector3.Zero;
        }
        skeletonAnimation.State.SetAnimation(0, _currentCharacterData.surfingAnimationName, true);
        skeletonAnimation.Renderer.SortingOrder = _currentCharacterData.layer;
    }

    /// <summary>The ride follows a speed: slow water, slow ride; never quite still once it has started.</summary>
    public void SetSwimSpeed(float speed) => skeletonAnimation.TimeScale = skeletonAnimation.TimeScale < SlowestSwim ? SlowestSwim : speed;

    private CharacterData? DataFor(TransportName transport) => _charactersData.FirstOrDefault(d => d.transportName == transport);

    private string? CurrentAnimation => skeletonAnimation.State.GetCurrent(0)?.Animation.Name;

    public bool IsJumping
    {
        get
        {
            var now = CurrentAnimation ?? "";
            var d = _currentCharacterData;
            return (d.jumpAnimationName.Length > 0 && now.Contains(d.jumpAnimationName, StringComparison.Ordinal))
                || (d.flipJumpAnimation.Length > 0 && now.Contains(d.flipJumpAnimation, StringComparison.Ordinal));
        }
    }

    public void Jump()
    {
        var d = _currentCharacterData;
        if (IsJumping || stopped || d.jumpAnimationName.Length == 0) return;
        Collider.Enabled = false;
        AudioController.PlaySound(JumpSounds[Engine.Random.Next(JumpSounds.Length)], StreamGroup.FX, 1, false);
        TrackEntry entry;
        if (Current == TransportName.BOARD && d.flipJumpAnimation.Length > 0)
            entry = skeletonAnimation.State.SetAnimation(0, Engine.Random.NextDouble() > 0.5 ? d.jumpAnimationName : d.flipJumpAnimation, false);
        else
        {
            entry = skeletonAnimation.State.SetAnimation(0, d.jumpAnimationName, false);
            entry.TimeScale = RideJumpPace;
        }
        entry.Complete += Landed;
    }

    private void Landed(TrackEntry entry)
    {
        if (IsDestroyed) return;
        Scene16minigame9.Instance?.PlayParticles();
        Collider.Enabled = true;
        skeletonAnimation.State.SetAnimation(0, _currentCharacterData.surfingAnimationName, true);
        OnActorLanded?.Invoke();
    }

    public void StandUp()
    {
        if (_currentCharacterData.surfingAnimationName.Length > 0)
            skeletonAnimation.State.SetAnimation(0, _currentCharacterData.surfingAnimationName, true);
        skeletonAnimation.TimeScale = 1;
        stopped = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Scene16minigame9.Instance is not { } run || !Active) return;
        switch (other.GameObject.Tag)
        {
            case Scene16minigame9.ObstacleTag when !stopped && _currentCharacterData.fallAnimation.Length > 0:
                stopped = true;
                OnActorStopped?.Invoke();
                var fall = skeletonAnimation.State.SetAnimation(0, _currentCharacterData.fallAnimation, false);
                run.AfterRealSeconds(fall.Animation.Duration, StandUp, this);
                break;
            case Scene16minigame9.CoinTag:
                run.TakeCoin(other);
                break;
            case Scene16minigame9.RampTag:
                GameObject.FindObjectOfType<Transport>()?.JumpOnTramplin();
                break;
            case Scene16minigame9.DolphinTag:
                run.HitDolphin(other);
                break;
            case Scene16minigame9.ClockTag:
                run.TakeClock(other);
                break;
        }
    }
}
