using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The end of the ride: the chosen crew rides on with the camera beside it, then the boat lets the line go and
/// speeds off with it, confetti flies, and the finish card comes up to lead on.
/// </summary>
public sealed class Scene16Controller : Component
{
    public const string Sound = "FinishSurf";
    public const string FinishSound = "finish";
    public const float PanTo = 17;
    public const float PanTime = 3.5f;
    public const float LetGoTime = 2.5f;
    public const float AwayTime = 2;
    public const float PanelAfter = 0.5f;

    /// <summary>
    /// The boat's and the loose line's places along the ride as the boat lets go, then as it is gone: the line
    /// trails behind the boat's stern.
    /// </summary>
    public const float BoatLetGo = 7.5f;
    public const float RopeLetGo = 4.5f;
    public const float BoatAway = 19;
    public const float RopeAway = 16;

    public const long VibrateMilliseconds = 300;

    public static Scene16Controller? Instance
    {
        get => Published<Scene16Controller>.Current;
        private set => Published<Scene16Controller>.Current = value;
    }

    public required Transform mainCam { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required Transform _rope { get; init; }
    public required Transform _targetTransform { get; init; }

    /// <summary>The transport, its crew, the line and the boat ride on together with the camera.</summary>
    public required Transform ride { get; init; }

    public required ParticleSystem _particleFront { get; init; }
    public required ParticleSystem _particleBack { get; init; }
    public required ParticleSystem _particleTrack { get; init; }
    public required ParticleSystem _particleSpray { get; init; }
    public required ParticleSystem _particleUnder { get; init; }
    public required ParticleTracker _particleTracker { get; init; }
    public required ParticleSystem _finishConfetti { get; init; }
    public required TransportTracker _transportTracker { get; init; }
    public required IReadOnlyList<Scene16Actor> actors { get; init; }
    public required IReadOnlyList<Transport> transports { get; init; }

    public List<Scene16Actor> _activeActors { get; } = new();
    public Transport CurrentTransport { get; private set; } = null!;

    /// <summary>Set once the finish card is up.</summary>
    public bool Finished { get; private set; }

    private MoveToTargetScript? _moveToTarget;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        foreach (var t in new[] { mainCam, ride, _rope, _targetTransform }) Tweens.Kill(t);
    }

    protected override void Start()
    {
        _particleFront.Play();
        _finishPanel.SetActive(false);
        _moveToTarget = GameObject.FindObjectOfType<MoveToTargetScript>();

        var store = SurfStores.Ensure();
        if (store.activeCharacters.Count == 0) store.activeCharacters.Add(CharacterName.DAVA);
        // The ride is over: the next one starts from its beginning.
        SurfStores.Progress = 0;
        foreach (var actor in actors)
        {
            var shown = store.activeCharacters.Contains(actor.CharacterName);
            if (shown) _activeActors.Add(actor);
            actor.SetActive(shown, true);
        }
        CurrentTransport = transports.First(t => t.TransportName == store.CurrentTransport);
        CurrentTransport.Initialize();
        foreach (var t in transports.Where(t => t != CurrentTransport)) t.GameObject.SetActive(false);
        foreach (var p in new[] { _particleBack, _particleTrack, _particleSpray, _particleUnder }) p.Play();

        var first = _activeActors.FirstOrDefault();
        var tied = CurrentTransport.RopePositionTransform ?? first?.HolderSpot ?? CurrentTransport.Transform;
        _moveToTarget?.HoldFarEnd(tied);
        _transportTracker.SetTarget(tied);
        Transform Anchor(Transform? own, Func<Scene16Actor, Transform?> rider) => own ?? (first is null ? null : rider(first)) ?? CurrentTransport.Transform;
        _particleTracker.SetParticleTarget(
            Anchor(CurrentTransport.FrontParticleTransform, a => a.FrontParticleTransform),
            Anchor(CurrentTransport.BackParticleTransform, a => a.BackParticleTransform),
            Anchor(CurrentTransport.TrackParticleTransform, a => a.TrackParticleTransform),
            Anchor(CurrentTransport.SprayParticleTransform, a => a.SprayParticleTransform),
            Anchor(CurrentTransport.UnderParticleTransform, a => a.UnderParticleTransform),
            CurrentTransport.Transform);
        SurfSounds.Tune();
        StartRoutine(Finish());
    }

    private IEnumerator<object?> Finish()
    {
        var along = PanTo - mainCam.Position.X;
        mainCam.MoveXTo(PanTo, PanTime).SetEase(Ease.Linear).SetTarget(mainCam);
        ride.MoveXTo(ride.Position.X + along, PanTime).SetEase(Ease.Linear).SetTarget(ride);
        yield return Wait.Seconds(PanTime);

        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        // The boat lets go: the line leaves the transport and goes with the boat.
        if (_moveToTarget is not null) _moveToTarget.Enabled = false;
        _transportTracker.SetTarget(null);
        if (_rope.GameObject.GetComponent<Rope.SpecialEditionRope>() is { } loose) loose.isCutted = true;
        _targetTransform.LocalMoveXTo(BoatLetGo, LetGoTime).SetEase(Ease.Linear).SetTarget(_targetTransform);
        _rope.LocalMoveXTo(RopeLetGo, LetGoTime).SetEase(Ease.Linear).SetTarget(_rope);
        _finishConfetti.Play();
        yield return Wait.Seconds(LetGoTime);

        Vibration.Vibrate(VibrateMilliseconds);
        _targetTransform.LocalMoveXTo(BoatAway, AwayTime).SetTarget(_targetTransform);
        _rope.LocalMoveXTo(RopeAway, AwayTime).SetTarget(_rope);
        AudioController.PlaySound(FinishSound, StreamGroup.FX, 1, false);
        yield return Wait.Seconds(PanelAfter);

        _finishPanel.SetActive(true);
        _finishConfetti.Stop();
        Finished = true;
    }
}
