/*
 * Sends a click to RateMeModule with this star's mark and horizontal position. The enabled stars
 * all listen to that event, and each lights itself by comparing its own position with the one
 * sent. The row therefore needs no indices, but it must run from left to right.
 */
using Dromble.Engine;
using Dromble.Engine.UI;

namespace RateMePlugin;

/// <summary>One star of the row: a press lights every star up to it and tells the prompt whether it was a good mark.</summary>
public sealed class StarScript : Component, IPointerClickHandler
{
    public const float DimAlpha = 100f / 255f;

    public bool positive;
    public Image? starImage;

    protected override void Awake() => starImage ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        SetLit(false);
        RateMeModule.S.starClicked += CheckIfActive;
    }

    protected override void OnDisable() => RateMeModule.S.starClicked -= CheckIfActive;

    public static event Action<bool, float> OnStarClicked
    {
        add => RateMeModule.S.starClicked += value;
        remove => RateMeModule.S.starClicked -= value;
    }

    /// <summary>
    /// Dim is about 0.392, so the margin keeps rounding from making a dim star count as lit.
    /// </summary>
    public bool IsLit => starImage is { } image && image.Color.A > DimAlpha + 0.01f;

    public void OnPointerClick(PointerEvent e) => RateMeModule.StarClicked(positive, Transform.Position.X);

    /// <summary>
    /// The tolerance makes sure the pressed star lights too. Pressing the third of five lights the
    /// first three and dims the rest, even if they were lit before.
    /// </summary>
    public void CheckIfActive(bool positive, float x) => SetLit(Transform.Position.X <= x + 0.001f);

    private void SetLit(bool lit)
    {
        if (starImage is { } image) image.Color = image.Color.WithAlpha(lit ? 1 : DimAlpha);
    }
}
