using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>The scene's object for the engine's input event system: the kit makes one when a canvas is made and none exists.</summary>
public sealed class InputEventSystem : Component
{
    private sealed class Slot
    {
        public InputEventSystem? made;
    }

    /// <summary>Keeps the input module answering even when the window is not focused.</summary>
    public bool forceModuleActive = true;

    /// <summary>The one that exists in this game, or null.</summary>
    public static InputEventSystem? current => S.made is { IsDestroyed: false } alive ? alive : null;

    public EventSystem System => EventSystem.Of(Engine);

    private static Slot S => GameEngine.Current.Local(() => new Slot());

    protected override void Awake() => S.made ??= this;

    protected override void OnDestroy()
    {
        if (S.made == this) S.made = null;
    }
}
