namespace Dromble.Game.Shell;

/// <summary>Where a draggable item is in its life: at rest, on its drop place, in the hand, or dropped elsewhere.</summary>
public enum DragGame_Child_State
{
    defaultState = 0,
    dropCorrect = 1,
    drag = 2,
    dropWrong = 3,
}
