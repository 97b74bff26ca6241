using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>The place a draggable item belongs: the item of the same number lies down here.</summary>
public sealed class DragGame_Parent : Component
{
    public int number;
}
