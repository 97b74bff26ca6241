using System.Collections;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// Makes a sprite with a collider touchable and announces touches of it to whoever listens (the cafe game).
/// A derived handler may replace any of its steps.
/// </summary>
public class SpriteTouchHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    private sealed class Listeners
    {
        public Action<SpriteTouchHandler>? Start;
        public Action<SpriteTouchHandler>? Up;
    }

    public Camera? cameraMain;
    public Routine? TransformPosition;
    public float positionZ;
    private bool listening;

    private static Listeners L => GameEngine.Current.Local(() => new Listeners());

    public static event Action<SpriteTouchHandler>? ObjTouchStart
    {
        add => L.Start += value;
        remove => L.Start -= value;
    }

    public static event Action<SpriteTouchHandler>? ObjTouchUp
    {
        add => L.Up += value;
        remove => L.Up -= value;
    }

    protected override void OnEnable() => listening = true;

    protected override void OnDisable() => listening = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (listening) TouchStart(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (listening) TouchUp(e);
    }

    protected virtual void TouchStart(PointerEvent gesture)
    {
        if (gesture.PressTarget == GameObject) L.Start?.Invoke(this);
    }

    protected virtual void TouchUp(PointerEvent gesture)
    {
        if (gesture.PressTarget == GameObject) L.Up?.Invoke(this);
    }

    /// <summary>Keeps the object under the pointer, every frame without end, at its own depth.</summary>
    public IEnumerator transformPosition()
    {
        while (true)
        {
            cameraMain ??= Camera.Main;
            if (cameraMain is not null) Transform.Position = new System.Numerics.Vector3(cameraMain.ScreenToWorldPoint(Input.MousePosition), positionZ);
            yield return null;
        }
    }
}
