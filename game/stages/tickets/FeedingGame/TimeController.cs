using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Utility;

namespace BeachFeeding;

/// <summary>
/// The game's clock at the top of the screen: a dial of slices that go one by one as the arrow goes round, a soft
/// tick while it counts down, and an event when the time is over.
/// </summary>
public sealed class TimeController : Component
{
    public const string TickSound = "Timer";
    public const string SlideSound = "Zvyk_zaleta";

    private Routine? count;
    private float _leftTime;
    private float _startTime;
    private float _endTime;
    private float _overallTime;
    private float fill;

    /// <summary>The slices of the dial, clockwise from the top; a slice goes once the arrow has passed it.</summary>
    public required IReadOnlyList<Image> Slices { get; init; }
    public required RectTransform arrow { get; init; }
    public required RectTransform _mainObject { get; init; }

    public event Action? TimeIsOverEvent;

    private sealed class Registered
    {
        public TimeController? Timer;
    }

    /// <summary>The timer of the scene now playing, if it has one.</summary>
    public static TimeController? Instance =>
        GameEngine.Current.Local(() => new Registered()).Timer is { IsDestroyed: false } t ? t : null;

    public float LeftTime
    {
        get => _leftTime;
        set => _leftTime = value;
    }

    public float StartTime => _startTime;
    public float EndTime => _endTime;
    public float OverallTime => _overallTime;

    /// <summary>The share of the time gone: the dial shows what is left, the arrow points at how far it has gone.</summary>
    public float TimeToArrowAngle
    {
        get => 1 - fill;
        set
        {
            fill = Math.Clamp(1 - value, 0, 1);
            arrow.LocalEulerAngles = new Vector3(0, 0, -value * 360);
            var gone = (int)MathF.Floor(value * Slices.Count + 1e-4f);
            for (var i = 0; i < Slices.Count; i++) Slices[i].Enabled = i >= gone;
        }
    }

    protected override void Awake() => GameEngine.Current.Local(() => new Registered()).Timer = this;

    public void ActivateTimer(Vector3 start, bool @continue)
    {
        TimeToArrowAngle = @continue && _overallTime > 0 ? 1 - _leftTime / _overallTime : 0;
        GameObject.SetActive(true);
        _mainObject.AnchoredPosition = new Vector2(start.X, start.Y);
    }

    public void ShowTimer(Vector3 end, float seconds)
    {
        Slide(end, seconds);
        AudioController.PlaySound(SlideSound, StreamGroup.FX, 1, false);
    }

    public void HideTimer(Vector3 start, float seconds)
    {
        AudioController.StopSound(TickSound, StreamGroup.FX);
        AudioController.PlaySound(SlideSound, StreamGroup.FX, 1, false);
        Slide(start, seconds);
    }

    public void DeactivateTimer()
    {
        GameObject.SetActive(false);
        TimeToArrowAngle = 1;
        arrow.LocalEulerAngles = Vector3.Zero;
    }

    public void StartCount(int seconds)
    {
        StopRoutine(count);
        AudioController.PlaySound(TickSound, StreamGroup.FX, 0.5f, true);
        _startTime = Time.Now;
        _endTime = _startTime + seconds;
        _leftTime = _overallTime = seconds;
        count = StartRoutine(Count(false));
    }

    public void Continue()
    {
        StopRoutine(count);
        AudioController.PlaySound(TickSound, StreamGroup.FX, 0.5f, true);
        GameObject.SetActive(true);
        count = StartRoutine(Count(true));
    }

    public void StopCount()
    {
        AudioController.StopSound(TickSound, StreamGroup.FX);
        StopRoutine(count);
        count = null;
    }

    protected override void Update()
    {
        // The desk tester's key ends the count at its next step.
        if (EditorBridge.isEditor && Engine.Input.GetKeyDown("E")) _leftTime = 0;
    }

    private IEnumerator<object?> Count(bool continued)
    {
        while (_leftTime > 0)
        {
            _leftTime -= Time.DeltaTime;
            TimeToArrowAngle = 1 - Math.Max(_leftTime, 0) / _overallTime;
            yield return null;
        }
        if (continued) _leftTime = _startTime = _endTime = _overallTime = 0;
        count = null;
        TimeIsOverEvent?.Invoke();
    }

    private void Slide(Vector3 to, float seconds) =>
        Tweens.To(() => _mainObject.AnchoredPosition, p => _mainObject.AnchoredPosition = p, new Vector2(to.X, to.Y), seconds).SetTarget(_mainObject);
}
