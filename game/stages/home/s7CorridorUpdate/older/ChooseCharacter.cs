using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>One of the two siblings on the older race's choice screen; the first tap on either chooses and locks both.</summary>
public sealed class ChooseCharacter : Component, IMouseHandler
{
    public required bool dava { get; init; }
    public required Figure figure { get; init; }
    public ChooseCharacter? otherCharacter { get; set; }
    public bool choice;

    protected override void Start() => figure.Play(dava ? "idle_2" : "Baby_idle", true);

    public void OnMouseDown()
    {
        if (choice) return;
        choice = true;
        if (otherCharacter is { } other) other.choice = true;
        figure.Play("joy", false);
        CoridorController.instance?.ChooseCharacter(dava);
    }
}
