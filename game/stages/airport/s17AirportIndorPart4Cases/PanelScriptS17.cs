using Dromble.Engine;
using Vorn;

namespace Tisko;

/// <summary>The board over the carousel with the family's five cases on it: each is ticked as it is taken off the belt.</summary>
public sealed class PanelScriptS17 : Component
{
    private const float PopSeconds = 0.35f;

    public static PanelScriptS17? instance
    {
        get => Published<PanelScriptS17>.Current;
        private set => Published<PanelScriptS17>.Current = value;
    }

    public required GameObject[] ticks { get; init; }

    protected override void Awake()
    {
        instance = this;
        foreach (var t in ticks) t.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsTicked(int numberBag) => ticks[numberBag].ActiveSelf;

    public void FoundBag(int numberBag)
    {
        var tick = ticks[numberBag];
        tick.SetActive(true);
        var scale = tick.Transform.LocalScale;
        tick.Transform.LocalScale = scale * 0.2f;
        tick.Transform.ScaleTo(scale, PopSeconds).SetEase(Ease.OutBack);
    }
}
