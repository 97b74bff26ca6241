using System.Numerics;
using Dromble.Engine;

namespace LevelMap;

/// <summary>
/// The road to the stage the child is up to: its pieces swell and shrink one after another, from the far end
/// towards the stage, over and over, so the road seems to lead the eye to the button.
/// </summary>
public sealed class RoadImageAnimatedSequence : Component
{
    public const float SwellScale = 1.4f;

    public List<Transform> _roadPartImages = new();
    public float _delayBefore;
    public float _delayAfter = 0.5f;
    public float _animationDuration = 2;
    public Sequence? _sequence;

    public void PlayAnimation()
    {
        _sequence?.Kill();
        var n = _roadPartImages.Count;
        var step = n == 0 ? 0 : _animationDuration / n;
        _sequence = Tweens.Sequence().AppendInterval(_delayBefore);
        for (var i = n - 1; i >= 0; i--)
        {
            var piece = _roadPartImages[i];
            var rest = piece.LocalScale;
            _sequence.Append(piece.ScaleTo(rest * new Vector3(SwellScale, SwellScale, 1), step).SetEase(Ease.Linear));
            _sequence.Append(piece.ScaleTo(rest, step).SetEase(Ease.Linear));
        }
        _sequence.AppendInterval(_delayAfter).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
