using System.Numerics;

namespace Dromble.Players;

/// <summary>One frame of a player's hand: where the pointer is, in screen pixels from the bottom-left, and whether it is pressed.</summary>
public readonly record struct PointerFrame(Vector2 Position, bool Held);
