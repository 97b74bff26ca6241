using Dromble.Engine;
using Dromble.Engine.UI;

namespace BeahFeedingNew;

/// <summary>The bar of the day's time along the top: it fills over the stage's time, then the stage ends.</summary>
public sealed class TimerUI : Component
{
    public required Image _image { get; init; }

    public float Filled => _image.FillAmount;

    public void StartTimer(float seconds, Action onFull)
    {
        Tweens.Kill(_image);
        _image.FillAmount = 0;
        Tweens.To(() => _image.FillAmount, v => _image.FillAmount = v, 1, seconds).SetTarget(_image).OnComplete(onFull);
    }
}
