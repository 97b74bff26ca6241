namespace Dromble.Game.Shell;

/// <summary>Something to do when a character's animation reaches a moment.</summary>
public sealed record AnimationKeySimulator(float actionTime, Action OnTime);
