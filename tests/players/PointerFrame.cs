using System.Numerics;

namespace Dromble.Players;

/// <summary>
/// One frame of a player's hand: where the pointer is, in screen pixels from the bottom-left, whether it is
/// pressed, and whether the Back key goes down in this frame.
/// </summary>
public readonly record struct PointerFrame(Vector2 Position, bool Held, bool Back = false);
