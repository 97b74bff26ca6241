namespace Dromble.Engine.UI;

/// <summary>
/// The user interface's shared state in one engine: which control is selected (the text field being typed in)
/// and the sound a pressed control makes when it has none of its own.
/// </summary>
public sealed class EventSystem
{
    private readonly GameEngine engine;

    private EventSystem(GameEngine engine) => this.engine = engine;

    public static EventSystem Of(GameEngine engine) => engine.Local(() => new EventSystem(engine));

    /// <summary>The event system of the current engine.</summary>
    public static EventSystem Current => Of(GameEngine.Current);

    public GameObject? SelectedGameObject { get; private set; }

    /// <summary>Played when a control is pressed, unless the control has its own sound.</summary>
    public AudioClip? DefaultPressSound { get; set; }

    /// <summary>Selects an object; the one selected before hears that it lost the selection.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == SelectedGameObject) return;
        var old = SelectedGameObject;
        SelectedGameObject = selected;
        if (old is { IsDestroyed: false })
            foreach (var s in old.GetComponents<Selectable>()) s.Run(s.OnDeselect, nameof(Selectable.OnDeselect));
    }

    /// <summary>The control under a screen point, as the pointer would find it.</summary>
    public GameObject? RaycastUI(System.Numerics.Vector2 screen) => UISystem.Of(engine).Raycast(screen)?.Target;
}
