using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// Back on the menu asks whether to leave, in pictures: an open door with a tick to leave and a cross to stay.
/// Back again, the cross or a tap beside the card closes it.
/// </summary>
public sealed class QuitCard : Component
{
    public const float PopSeconds = 0.2f;

    public required GameObject card;
    public required GameObject shade;
    public required Button yes;
    public required Button no;

    public bool IsOpen => card.ActiveSelf;

    protected override void Awake()
    {
        yes.OnClick.AddListener(() => Engine.RequestQuit());
        no.OnClick.AddListener(() => Show(false));
        shade.AddComponent(new PointerClickHandler()).OnClick(_ => Show(false));
    }

    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    protected override void Start() => Show(false);

    public void Show(bool open)
    {
        card.SetActive(open);
        shade.SetActive(open);
        if (!open) return;
        card.Transform.LocalScale = Vector3.Zero;
        card.Transform.ScaleTo(Vector3.One, PopSeconds).SetUpdate(true);
    }

    private void OnKey(string key)
    {
        if (key == KeyListener.Escape) Show(!IsOpen);
    }
}
