using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// The white flash over the whole view when the box fires: a quick rise and a slow fade, with a sprinkle of
/// sparks. One flash takes 1.4 s, so it never flickers.
/// </summary>
public sealed class FadeCameraSprite : Component
{
    private const float RiseTime = 0.4f;

    public static FadeCameraSprite? Instance
    {
        get => Published<FadeCameraSprite>.Current;
        private set => Published<FadeCameraSprite>.Current = value;
    }

    public required SpriteRenderer _renderer { get; init; }
    public required ParticleSystem FxSnow { get; init; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public float GetA() => _renderer.Color.A;

    public void SetA(float alpha)
    {
        Tweens.Kill(_renderer);
        StopAllRoutines();
        _renderer.Color = _renderer.Color.WithAlpha(alpha);
    }

    /// <summary>Lowers the sprite's alpha by an amount at once, stopping any fade under way.</summary>
    public void ChangeA(float amount) => SetA(Math.Clamp(GetA() - amount, 0, 1));

    /// <summary>
    /// Eases the alpha towards a value with the sparks falling: each frame it closes the given share a second
    /// of what is left, and stops within a hundredth of it.
    /// </summary>
    public void FadeSetA(float value, float speed)
    {
        FxSnow.Play();
        SetA(GetA());
        StartRoutine(EaseTo(Math.Clamp(value, 0, 1), speed));
    }

    private IEnumerator<object?> EaseTo(float value, float speed)
    {
        while (MathF.Abs(GetA() - value) > 0.01f)
        {
            var a = GetA();
            _renderer.Color = _renderer.Color.WithAlpha(a + (value - a) * Math.Min(1, speed * Time.DeltaTime));
            yield return null;
        }
        _renderer.Color = _renderer.Color.WithAlpha(value);
    }

    /// <summary>The flash: up to white in 0.4 s, then back to clear in <paramref name="duration"/> seconds.</summary>
    public void Clip(float duration)
    {
        FxSnow.Play();
        SetA(0);
        _renderer.FadeTo(1, RiseTime).SetEase(Ease.Linear).OnComplete(() => _renderer.FadeTo(0, duration).SetEase(Ease.Linear));
    }
}
