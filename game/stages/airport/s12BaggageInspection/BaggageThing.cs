using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>A thing seen inside a bag on the scanner's screen; it glows yellow while it is still to be found.</summary>
public class BaggageThing : Component
{
    public static readonly Color GlowColor = new(1, 1, 0, 1);
    public const float GlowHalfCycle = 0.5f;

    public required Things type { get; set; }

    protected SpriteRenderer sr = null!;
    private Tween? colorGlow;

    protected override void Awake() => sr = GameObject.RequireComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        sr.Color = Color.White;
        colorGlow = sr.ColorTo(GlowColor, GlowHalfCycle).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => colorGlow?.Kill();
}
