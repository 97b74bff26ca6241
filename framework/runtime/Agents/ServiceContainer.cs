using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The persistent home of every agent: the object "ServiceContainer", which survives scene loads, and under it
/// the overlay canvas "ServiceCanvas". Both are made on first use, and again if they were destroyed.
/// </summary>
public static class ServiceContainer
{
    public const string ContainerName = "ServiceContainer";
    public const string CanvasName = "ServiceCanvas";
    /// <summary>Above every scene canvas, one below the top so that a debugging overlay can still go over it.</summary>
    public const int CanvasSortingOrder = 32766;

    private sealed class State
    {
        public GameObject? container;
        public RectTransform? canvas_container;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static GameObject containerObject
    {
        get
        {
            var s = S;
            if (s.container is { IsDestroyed: false } alive) return alive;
            var o = new GameObject(ContainerName);
            GameObject.DontDestroyOnLoad(o);
            s.container = o;
            return o;
        }
    }

    public static RectTransform canvas
    {
        get
        {
            var container = containerObject;
            var s = S;
            if (s.canvas_container is { GameObject.IsDestroyed: false } alive) return alive;
            var rect = CanvasConstructor.CreateCanvas(CanvasName, RenderMode.ScreenSpaceOverlay, CanvasSortingOrder);
            rect.Transform.SetParent(container.Transform, false);
            s.canvas_container = rect;
            return rect;
        }
    }

    public static T AddComponent<T>() where T : Component, new() => containerObject.AddComponent(new T());

    public static T AddComponentUI<T>() where T : Component, new() => canvas.GameObject.AddComponent(new T());

    public static GameObject Instantiate(Prefab template) => template.Instantiate(containerObject.Transform);

    /// <summary>An instance on the service canvas; first among its children (drawn under the others) when asked.</summary>
    public static GameObject InstantiateUI(Prefab template, bool add_beginning = false)
    {
        var instance = template.Instantiate(canvas.Transform);
        if (add_beginning) instance.Transform.SetAsFirstSibling();
        return instance;
    }
}
