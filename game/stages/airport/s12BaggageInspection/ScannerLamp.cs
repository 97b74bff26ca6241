using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>The green light on the scanner's top: it shines while the hanging screen is lit and fades with it.</summary>
public sealed class ScannerLamp : Component
{
    public required SpriteRenderer screen { get; init; }

    private SpriteRenderer lamp = null!;

    protected override void Awake() => lamp = GameObject.RequireComponent<SpriteRenderer>();

    protected override void LateUpdate() => lamp.Color = Color.White.WithAlpha(screen.Color.A);
}
