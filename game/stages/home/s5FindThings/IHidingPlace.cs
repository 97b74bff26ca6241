using System.Numerics;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// Furniture that hides things until it is opened: what is inside cannot be tapped while it is shut, so a hint
/// for a thing inside points at the furniture instead.
/// </summary>
public interface IHidingPlace
{
    bool IsOpen { get; }

    /// <summary>Where a tap opens it, world units.</summary>
    Vector2 OpenPoint { get; }
}
