using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>One piece of clothing a figure starts in: the slot that wears it, its picture and how it sits there.</summary>
public sealed record ElementOfClothes
{
    public string slot { get; init; } = "";
    public Sprite? sprite { get; init; }
    public float scale { get; init; } = 1;
    public float regionOffsetX { get; init; }
    public float regionOffsetY { get; init; }
    public float rotationZ { get; init; }
}
