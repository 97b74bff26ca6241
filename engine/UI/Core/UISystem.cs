using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>
/// The enabled canvases of one engine: lays them out after each frame's late updates and finds what the
/// pointer is over. It is asked before the world's colliders, so a button over a character takes the press.
/// </summary>
internal sealed class UISystem : IPointerRaycaster
{
    /// <summary>Above the world's colliders.</summary>
    public const int RaycastPriority = 100;

    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = new();

    private UISystem(GameEngine engine)
    {
        this.engine = engine;
        engine.Input.AddRaycaster(this);
        engine.AddLateFrameHook(_ => UpdateLayouts());
    }

    public static UISystem Of(GameEngine engine) => engine.Local(() => new UISystem(engine));

    public int Priority => RaycastPriority;

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void UpdateLayouts()
    {
        foreach (var c in canvases.ToArray())
            if (c.IsActiveAndEnabled && c.IsRootCanvas) c.Run(c.UpdateLayout, nameof(Canvas.UpdateLayout));
    }

    /// <summary>The front graphic under a screen point, highest canvas first.</summary>
    public PointerHit? Raycast(Vector2 screenPoint)
    {
        var order = canvases.Where(c => c.IsActiveAndEnabled && c.IsRootCanvas)
            .Select((c, i) => (Canvas: c, Index: i))
            .OrderByDescending(x => x.Canvas.SortingOrder).ThenByDescending(x => x.Index);
        foreach (var (canvas, _) in order)
        {
            if (CanvasWalk.Raycast(canvas, screenPoint, engine.Screen.Height) is { } hit)
                return new PointerHit(hit.Graphic.GameObject, canvas.SortingOrder, hit.World);
        }
        return null;
    }
}
