using Dromble.Engine;

namespace BeachFeeding;

/// <summary>
/// A thing half hidden in the scene, drawn faint in the colours around it; once found it shows in its own colours.
/// A tap on it finds it.
/// </summary>
public sealed class LookedForItem : Component, IPointerDownHandler
{
    private Renderer2D? _spriteRenderer;
    private Renderer2D[] _spritesInChildren = Array.Empty<Renderer2D>();

    public event Action<LookedForItem>? OnItemCollected;

    public bool IsCollected { get; private set; }

    /// <summary>How the item is drawn until it is found; its pictures as drawn when none.</summary>
    public Color? HiddenColor { get; init; }

    protected override void Awake()
    {
        _spriteRenderer = GetComponent<Renderer2D>();
        _spritesInChildren = GameObject.GetComponentsInChildren<Renderer2D>(includeInactive: true).ToArray();
    }

    protected override void Start()
    {
        if (HiddenColor is not { } hidden || IsCollected) return;
        if (_spriteRenderer is { } own) own.Color = hidden;
        foreach (var sprite in _spritesInChildren) sprite.Color = hidden;
    }

    /// <summary>Shows the item in full colour and tells whoever is counting.</summary>
    public void SetCollected()
    {
        if (_spriteRenderer is { } own) own.Color = Color.White;
        foreach (var sprite in _spritesInChildren) sprite.Color = Color.White;
        IsCollected = true;
        OnItemCollected?.Invoke(this);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsCollected) SetCollected();
    }
}
