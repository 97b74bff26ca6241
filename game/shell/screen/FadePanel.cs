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

    /// <summary>The canvas order of the cover: above a stage's own canvases, below the shell's panels.</summary>
    public const int CanvasOrder = 50;

    public required Image _image;

    /// <summary>Seconds each way.</summary>
    public float Duration { get; init; } = Seconds;

    /// <summary>How the darkness runs over a fade each way.</summary>
    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>How dark the panel is now: 0 clear, 1 wholly dark.</summary>
    public float Alpha => _image.Color.A;

    /// <summary>
    /// A stage's fade, for its builder: a clear black cover over the whole screen, on a canvas of its own, with
    /// its panel on the cover.
    /// </summary>
    public static FadePanel Cover(float duration = Seconds, Ease ease = Ease.Linear)
    {
        var canvas = RectTransform.NewObject("Fader");
        canvas.AddComponent(new Canvas { SortingOrder = CanvasOrder });
        var cover = ShellCanvas.Layer("Cover", canvas.Transform).GameObject;
        var image = cover.AddComponent(new Image { Color = Color.Black.WithAlpha(0), RaycastTarget = false });
        return cover.AddComponent(new FadePanel { _image = image, Duration = duration, Ease = ease });
    }

    /// <summary>Fades to dark; a routine waits for it with <see cref="Tween.WaitForCompletion"/>.</summary>
    public Tween FadeIn(Action? callback = null)
    {
        _image.RaycastTarget = true;
        return Fade(1, () => callback?.Invoke());
    }

    /// <summary>Fades back to clear; the touches reach the scene again once it is clear.</summary>
    public Tween FadeOut(Action? callback = null) => Fade(0, () =>
    {
        _image.RaycastTarget = false;
        callback?.Invoke();
    });

    /// <summary>
    /// To dark and back: <paramref name="atDark"/> runs the moment the screen is dark, so what it changes is
    /// never seen changing, and <paramref name="done"/> once the screen is clear again.
    /// </summary>
    public void Through(Action? atDark = null, Action? done = null) => FadeIn(() =>
    {
        atDark?.Invoke();
        FadeOut(done);
    });

    private Tween Fade(float alpha, Action done) =>
        Tweens.To(() => _image.Color.A, a => _image.Color = _image.Color with { A = a }, alpha, Duration)
            .SetEase(Ease).SetUpdate(false).SetTarget(_image).OnComplete(done);
}
