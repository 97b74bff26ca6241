using System.Numerics;

namespace Dromble.Game.Shell.Characters;

/// <summary>A walk waiting its turn: the point and the name of the scene object it was taken from.</summary>
public sealed record WalkQueueEntry(Vector2 targetPosition, string pointName);
