using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The break in the middle of the ride: the crew sits still on the water while Father asks for quick taps. Two
/// quick taps fill the speedometer, the riders are up and away, the waves settle, and the ride goes on from where
/// it stopped.
/// </summary>
public sealed class Scene16minigame10 : Component, IMouseHandler
{
    public const string River = "river";
    public const string AskLine = "mn_xq-82";
    public const string CheerLine = "mn_xq-83";
    public const float SettleTime = 2;

    public static Scene16minigame10? Instance
    {
        get => Published<Scene16minigame10>.Current;
        private set => Published<Scene16minigame10>.Current = value;
    }

    public required ProgressSlider slider { get; init; }
    public required SpeedometerMinigame10 speedometer { get; init; }
    public float waitForTapTime { get; init; } = 1;
    public required ParticleEmissionChanger waves1 { get; init; }
    public required ParticleEmissionChanger waves2 { get; init; }
    public required ParticleEmissionChanger spray1 { get; init; }
    public required ParticleEmissionChanger spray2 { get; init; }
    public required ParticleSystem waves3 { get; init; }
    public required IReadOnlyList<Scene16Actor> actors { get; init; }
    public required IReadOnlyList<Transport> transports { get; init; }
    public required Figure father { get; init; }
    public required System.Numerics.Vector2 tapHint { get; init; }

    /// <summary>The rider whose ride follows the speed: the first of the chosen crew.</summary>
    public Scene16Actor? _currentActor { get; private set; }

    public bool minigameEnd { get; private set; }
    public bool validGame { get; private set; }
    public int tapCount { get; private set; }

    /// <summary>Set once the ride has been asked for again.</summary>
    public bool Finished { get; private set; }

    private Routine? slowing;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Tweens.Kill(this);
    }

    protected override void OnEnable() => speedometer.OnReachedMaxSpeed += End;

    protected override void OnDisable() => speedometer.OnReachedMaxSpeed -= End;

    protected override void Start()
    {
        var store = SurfStores.Ensure();
        if (store.activeCharacters.Count == 0) store.activeCharacters.Add(CharacterName.DAVA);
        var transport = transports.First(t => t.TransportName == store.CurrentTransport);
        transport.Initialize();
        foreach (var t in transports.Where(t => t != transport)) t.GameObject.SetActive(false);
        foreach (var actor in actors) actor.SetActive(store.activeCharacters.Contains(actor.CharacterName), true);
        _currentActor = actors.FirstOrDefault(a => a.CharacterName == store.activeCharacters[0]);
        _currentActor?.GameObject.SetActive(true);

        SurfSounds.Tune();
        AudioController.PlaySound(River, StreamGroup.FX, 0.5f, true);
        StartRoutine(Ask());
        slider.Value = SurfStores.Progress;
    }

    private IEnumerator<object?> Ask()
    {
        yield return SurfSounds.Line(this, father, AskLine);
        validGame = true;
    }

    protected override void Update()
    {
        if (minigameEnd) return;
        _currentActor?.SetSwimSpeed(speedometer.spinSpeed * 0.01f);
        foreach (var p in new[] { waves1, waves2, spray1, spray2 }) p.SetEmissionRate(speedometer.spinSpeed);
    }

    /// <summary>A press anywhere on the water.</summary>
    public void OnMouseDown() => Tap();

    public void Tap()
    {
        if (!validGame || minigameEnd) return;
        tapCount++;
        if (tapCount == 1) SurfSounds.Line(this, father, CheerLine);
        speedometer.SpeedUp();
        speedometer.SetFillAmount();
        slowing?.Stop();
        slowing = StartRoutine(speedometer.SpeedDown(waitForTapTime));
    }

    private void End()
    {
        if (minigameEnd) return;
        minigameEnd = true;
        slowing?.Stop();
        _currentActor?.StandUp();
        spray2.System.Stop();
        waves1.System.Stop();
        waves2.System.Stop();
        waves3.Play();
        Tweens.DelayedCall(SettleTime, GoToMinigame9, unscaled: false).SetTarget(this);
    }

    private void GoToMinigame9()
    {
        Finished = true;
        SceneExit.To(Scenes.SurfingInPool);
    }

    /// <summary>Nothing calls it: the selection and the finish zero the progress themselves.</summary>
    public static void ResetProgress() => SurfStores.Progress = 0;

    /// <summary>The finger taps twice on the water while the child waits.</summary>
    public Hint? Hint() => validGame && !minigameEnd ? Shell.Hints.Hint.Show(HintGesture.Tap(tapHint, 2)).AndSay(AskLine) : null;
}
