using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>
/// Layers of scenery moving past the camera at shares of one master speed, each kept endless: a layer either
/// wraps its copies round from one edge of the screen to the other, or puts single pieces back at a random place
/// beyond the edge once they have left it. The run drives <see cref="Speed"/>, and what drifts on the water reads it.
/// </summary>
public sealed class LayerParallax : Component
{
    public const string Tag = "parallax";

    /// <summary>The layer whose copies carry the spawn points of the animal spawner, set up last among the first three.</summary>
    public const int SpawnPointLayer = 2;

    public Camera? parallaxCamera { get; set; }

    /// <summary>World units a second before each layer's share; negative moves the scenery left.</summary>
    public float Speed { get; set; } = 2;

    public List<LayerParallaxElement> Elements { get; init; } = new();

    public bool IsHorizontal { get; init; } = true;

    public float WrapOverlap { get; init; }

    /// <summary>The animal spawner the copies of layer <see cref="elementIndex"/> carry their spawn points through.</summary>
    public ObjectChekerBehaviour? ObjectChekerScript { get; init; }

    public int elementIndex { get; init; }

    /// <summary>The layers that could be set up.</summary>
    public int ReadyLayers { get; private set; }

    private bool ready;

    /// <summary>Whether the layers are set up a moment after the first frame rather than on it.</summary>
    public bool SetupDelayed { get; init; }

    protected override void Start()
    {
        if (SetupDelayed) StartRoutine(InitializeAfterSlightDelay());
        else SetupElements();
    }

    public void SetupElements()
    {
        parallaxCamera ??= Camera.Main;
        if (parallaxCamera is null)
        {
            GameEngine.Current.Log.Error("Cannot run parallax without a camera");
            return;
        }
        for (var i = 0; i < Elements.Count; i++) SetupElementAtIndex(i);
        ready = true;
    }

    /// <summary>Sets the layers up a moment after it is started, for a scroller whose layers are laid out on the first frame.</summary>
    public IEnumerator<object?> InitializeAfterSlightDelay()
    {
        yield return Wait.Seconds(SlightDelay);
        SetupElements();
    }

    public const float SlightDelay = 0.05f;

    public void AddElement(LayerParallaxElement element)
    {
        Elements.Add(element);
        if (parallaxCamera is not null) SetupElementAtIndex(Elements.Count - 1);
    }

    public void SetupElementAtIndex(int i)
    {
        var element = Elements[i];
        if (element.Objects.Count == 0)
        {
            GameEngine.Current.Log.Error($"No game objects found at element index {i}, be sure to set at least one game object for each element in the parallax");
            return;
        }
        if (element.Objects.Any(o => o is null || o.IsDestroyed))
        {
            GameEngine.Current.Log.Error($"Null game object found at element index {i}");
            return;
        }
        element.SetupState(this, parallaxCamera!, i);
        element.SetupScale(this, parallaxCamera!, i);
        element.SetupPosition(this, parallaxCamera!, i);
        element.Ready = true;
        ReadyLayers++;
        if (i == SpawnPointLayer) SetupSpawnPoints();
    }

    /// <summary>Hands the spawner every child of the first two copies of the layer that carries spawn points.</summary>
    public void SetupSpawnPoints()
    {
        if (ObjectChekerScript is null || elementIndex >= Elements.Count) return;
        foreach (var o in Elements[elementIndex].Objects.Take(2))
            ObjectChekerScript.spawnPoints.AddRange(o.Transform.Children);
    }

    protected override void Update()
    {
        if (!ready || parallaxCamera is null) return;
        var amount = Time.DeltaTime * Speed;
        foreach (var element in Elements)
            if (element.Ready) element.Step(this, amount, parallaxCamera);
    }

    /// <summary>Moves the object so that its picture's lower-left corner is at (x, y), keeping its depth.</summary>
    public static void SetPosition(GameObject o, Renderer2D renderer, float x, float y)
    {
        if (renderer.WorldBounds is not { } b) return;
        var p = o.Transform.Position;
        o.Transform.Position = new Vector3(p.X + x - b.Min.X, p.Y + y - b.Min.Y, p.Z);
    }

    /// <summary>A world point as a share of the camera's view, (0, 0) at its lower left.</summary>
    public static Vector2 ToViewport(Camera camera, Vector2 world)
    {
        var view = camera.ViewBounds;
        return (world - view.Min) / view.Size;
    }

    public static Vector2 FromViewport(Camera camera, Vector2 viewport)
    {
        var view = camera.ViewBounds;
        return view.Min + viewport * view.Size;
    }
}
