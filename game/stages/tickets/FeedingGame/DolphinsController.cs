using System.Numerics;
using Dromble.Engine;

namespace BeachFeeding;

/// <summary>Now and then a dolphin swims past far out at sea, never the same one twice in a row.</summary>
public sealed class DolphinsController : Component
{
    private const float _time = 10;
    private const float _distance = 20;
    private const float _minDelay = 5;
    private const float _maxDelay = 20;

    private RandomList<GameObject> _dolphins = null!;
    private Tween? swim;

    /// <summary>A dolphin leaps out of the water and dives back every this many units it swims.</summary>
    private const float LeapLength = 2.5f;
    private const float LeapHeight = 0.55f;

    /// <summary>Each dolphin, its picture on its one child, swims from where it lies.</summary>
    public required IReadOnlyList<GameObject> _dolphinsOnScene { get; init; }

    /// <summary>The dolphin swimming now, or the last one that swam.</summary>
    public GameObject? Swimming { get; private set; }

    protected override void Awake() => _dolphins = new RandomList<GameObject>(_dolphinsOnScene);

    protected override void Start() => StartRoutine(StartDolphin());

    public IEnumerator<object?> StartDolphin()
    {
        while (true)
        {
            var dolphin = _dolphins.Get();
            Swimming = dolphin;
            var t = dolphin.Transform;
            var start = t.LocalPosition;
            var way = start.X < 0 ? -_distance : _distance;
            var body = t.GetChild(0);
            swim = t.LocalMoveXTo(start.X + way, _time).SetEase(Ease.Linear).SetTarget(t).OnUpdate(() => Leap(body, start.X, t.LocalPosition.X));
            var wait = _minDelay + (float)Engine.Random.NextDouble() * (_maxDelay - _minDelay);
            yield return new WaitForSeconds(wait);
            // A swim cut short by the wait is ended first, or the dolphin would drift on from where it is put back.
            swim.KillIfPlaying();
            t.LocalPosition = start;
        }
    }

    /// <summary>The leap's arc: up out of the sea and down again, nose first, each in its own spell.</summary>
    private static void Leap(Transform body, float fromX, float x)
    {
        var phase = MathF.Abs(x - fromX) / LeapLength * MathF.PI;
        var rise = MathF.Sin(phase);
        body.LocalPosition = new Vector3(0, MathF.Max(rise, -0.2f) * LeapHeight, 0);
        body.LocalEulerAngles = new Vector3(0, 0, MathF.Cos(phase) * 35);
    }
}
