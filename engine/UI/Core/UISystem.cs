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
        foreach (var canvas in Ordered())
        {
            if (CanvasWalk.Raycast(canvas, screenPoint, engine.Screen.Height) is { } hit)
                return new PointerHit(hit.Graphic.GameObject, canvas.SortingOrder, hit.World);
        }
        return null;
    }

    private readonly List<Canvas> ordered = new();

    /// <summary>The shown root canvases, highest sorting order first and, among equals, the latest first.</summary>
    private List<Canvas> Ordered()
    {
        ordered.Clear();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].SortingOrder < c.SortingOrder) at--;
            ordered.Insert(at, c);
        }
        return ordered;
    }
}
