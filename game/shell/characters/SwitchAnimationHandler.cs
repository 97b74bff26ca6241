namespace Dromble.Game.Shell.Characters;

/// <summary>What an animator's SwitchAnimation takes, so that a phrase set can drive a figure's animation.</summary>
public delegate void SwitchAnimationHandler(AnimatorState state, bool loop, Action? callback, List<AnimationKeySimulator>? animKeys);
