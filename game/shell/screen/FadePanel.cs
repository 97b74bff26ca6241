using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// A full-screen picture a stage fades in and out over itself, in game time. While it shows, and through
/// the whole fade out, it takes every touch meant for the scene below.
/// </summary>
public sealed class FadePanel : Component
{
    public const float Seconds = 0.7f;

    public required Image _image;

    /// <summary>Seconds each way.</summary>
    public float Duration { get; init; } = Seconds;

    public void FadeIn(Action? callback = null)
    {
        _image.RaycastTarget = true;
        Fade(1, () => callback?.Invoke());
    }

    public void FadeOut(Action? callback = null) => Fade(0, () =>
    {
        _image.RaycastTarget = false;
        callback?.Invoke();
    });

    private void Fade(float alpha, Action done) =>
        Tweens.To(() => _image.Color.A, a => _image.Color = _image.Color with { A = a }, alpha, Duration)
            .SetEase(Ease.Linear).SetUpdate(false).SetTarget(_image).OnComplete(done);
}
