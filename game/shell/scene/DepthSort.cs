using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// Draws whoever stands nearer the front (lower on the floor) over whoever stands behind, by giving the
/// object's own renderers a sorting order from the height of its feet, every frame as it moves.
/// </summary>
public sealed class DepthSort : Component
{
    private const float OrdersPerUnit = 100;

    public string SortingLayer { get; init; } = "Default";

    /// <summary>Added to the order, to settle who is in front when two stand level.</summary>
    public int Bias { get; init; }

    protected override void LateUpdate() => Apply();

    protected override void Start() => Apply();

    private void Apply()
    {
        var order = Bias - (int)MathF.Round(Transform.Position.Y * OrdersPerUnit);
        foreach (var r in GameObject.GetComponents<Renderer2D>())
        {
            r.SortingLayer = SortingLayer;
            r.SortingOrder = order;
        }
    }
}
