using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// How far the ride has come, shown without a word: a band along the top that fills from the left, with a little
/// boat riding on its edge towards the flag at the end.
/// </summary>
public sealed class ProgressSlider : Component
{
    public required Image Fill { get; init; }
    public required RectTransform Marker { get; init; }

    /// <summary>The marker's x on the band at 0 and at 1, in the band's units.</summary>
    public required float FromX { get; init; }
    public required float ToX { get; init; }

    private float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0, 1);
            Fill.FillAmount = this.value;
            Marker.AnchoredPosition = new Vector2(FromX + (ToX - FromX) * this.value, Marker.AnchoredPosition.Y);
        }
    }
}
