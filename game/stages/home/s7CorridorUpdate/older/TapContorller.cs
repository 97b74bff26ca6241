using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>Catches the child's taps over the whole race, and the space key, and makes the chosen runner jump.</summary>
public sealed class TapContorller : Component, IMouseHandler
{
    public bool isDava;
    public required CorridorPlayer dava { get; init; }
    public required CorridorPlayer vededu { get; init; }

    protected override void Start() => isDava = CoridorController.instance?.wasDavaChoosen ?? true;

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown("Space")) Chosen.Jump();
    }

    public void OnMouseDown() => Chosen.Jump();

    private CorridorPlayer Chosen => isDava ? dava : vededu;
}
