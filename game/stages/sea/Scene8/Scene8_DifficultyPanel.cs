/*
 * Puts the easy or hard choice on screen and reports which one the player took. Each frame Update
 * looks for a mouse press over a collider named like one of the two buttons and hands that name to
 * Pressed, which turns it into a number and raises OnDifficultySelect. Show pops the panel in or
 * starts the routine that hides it. The component must sit on an object other than panelObj, since
 * hiding panelObj would otherwise switch off the component too.
 */
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.TrayRun;

public delegate void DifficultySelect(int difficulty);

/// <summary>The choice before the run: one star is easy (1), three stars are hard (0).</summary>
public sealed class Scene8_DifficultyPanel : Component
{
    public const string EasyButton = "ButtonEasy";
    public const string HardButton = "ButtonHard";

    public static Scene8_DifficultyPanel? instance
    {
        get => Published<Scene8_DifficultyPanel>.Current;
        private set => Published<Scene8_DifficultyPanel>.Current = value;
    }

    /// <summary>
    /// The listeners are kept with the current GameEngine instead of in a static field, so a choice
    /// made in one running game does not reach another.
    /// </summary>
    private sealed class Heard
    {
        public DifficultySelect? select;
    }

    public static event DifficultySelect? OnDifficultySelect
    {
        add => GameEngine.Current.Local(() => new Heard()).select += value;
        remove => GameEngine.Current.Local(() => new Heard()).select -= value;
    }

    /// <summary>The panel's body: hidden until shown.</summary>
    public required GameObject panelObj { get; init; }

    protected override void Awake()
    {
        instance = this;
        panelObj.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the published panel only while it is still this one, so a newer panel that has
        // taken the place stays published.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (!panelObj.ActiveInHierarchy || !Input.GetMouseButtonDown(0) || Camera.Main is not { } camera) return;
        var point = camera.ScreenToWorldPoint(Input.MousePosition);
        if (Physics2D.OverlapPointAll(point).FirstOrDefault(c => c.GameObject.Name is EasyButton or HardButton) is { } button) Pressed(button.GameObject.Name);
    }

    /// <summary>A press on one of the buttons, by the button's name.</summary>
    public void Pressed(string button)
    {
        // Pressed is public and can be called without Update, so it checks for itself that the
        // panel is showing.
        if (!panelObj.ActiveInHierarchy) return;
        // Hard is 0, so -1 stands for an unknown name and the test below lets 0 through.
        var difficulty = button switch { EasyButton => 1, HardButton => 0, _ => -1 };
        if (difficulty >= 0) GameEngine.Current.TryLocal<Heard>()?.select?.Invoke(difficulty);
    }

    /// <summary>Shows the panel at once, or hides it a moment later.</summary>
    public void Show(bool show)
    {
        if (show)
        {
            panelObj.SetActive(true);
            panelObj.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 1);
            panelObj.Transform.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
            return;
        }
        StartRoutine(IeHide());
    }

    private IEnumerator<object?> IeHide()
    {
        yield return Wait.Seconds(0.2f);
        panelObj.SetActive(false);
    }
}
