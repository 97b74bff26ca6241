using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>The tints a control's graphic takes in each state, multiplied into its colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// A control the pointer presses. While held it shrinks a little and tints its graphic, and the press makes a
/// sound, so a child sees and hears that the touch landed. It answers only while interactable and while the
/// canvas groups above it allow.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds for the tint and the squash to settle.</summary>
    public const float FadeDuration = 0.08f;

    private bool pressed;
    private bool hovered;
    private float squash = 1;
    private Vector3 restScale;
    private Vector3 written;
    private AudioSource? voice;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The scale while held, as a fraction of the resting scale; 1 for no motion.</summary>
    public float PressedScale { get; set; } = 0.9f;

    /// <summary>The sound of a press; the event system's default when null.</summary>
    public AudioClip? PressSound { get; set; }

    public bool IsPressed => pressed;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        var clip = PressSound ?? EventSystem.Of(Engine).DefaultPressSound;
        if (clip is null) return;
        voice ??= GameObject.AddComponent(new AudioSource { Group = "ui" });
        voice.Clip = clip;
        voice.Play();
    }

    public virtual void OnPointerUp(PointerEvent e) => pressed = false;
    public void OnPointerEnter(PointerEvent e) => hovered = true;
    public void OnPointerExit(PointerEvent e) => hovered = false;

    /// <summary>Called when the event system selects something else.</summary>
    public virtual void OnDeselect() { }

    protected override void OnDisable()
    {
        pressed = hovered = false;
        SettleNow();
    }

    protected override void LateUpdate()
    {
        var dt = Engine.Clock.UnscaledDeltaTime;
        var step = FadeDuration <= 0 ? 1 : Math.Clamp(dt / FadeDuration, 0, 1);
        if (TargetGraphic is { } g) g.StateTint = Color.Lerp(g.StateTint, StateColor(), step);
        var wanted = pressed && IsInteractable() ? PressedScale : 1;
        if (squash == 1 && wanted == 1) return;
        // Something else (a tween) may have set the scale since the last frame: that is the new resting scale.
        if (Transform.LocalScale != written) restScale = Transform.LocalScale;
        else if (squash == 1) restScale = Transform.LocalScale;
        squash = MathF.Abs(wanted - squash) < 0.002f ? wanted : float.Lerp(squash, wanted, step);
        written = restScale * new Vector3(squash, squash, 1);
        Transform.LocalScale = written;
    }

    private Color StateColor()
    {
        if (!IsInteractable()) return Colors.Disabled;
        if (pressed) return Colors.Pressed;
        return hovered ? Colors.Highlighted : Colors.Normal;
    }

    private void SettleNow()
    {
        if (squash != 1 && Transform.LocalScale == written) Transform.LocalScale = restScale;
        squash = 1;
    }
}
