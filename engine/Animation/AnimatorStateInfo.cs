namespace Dromble.Engine.Animation;

/// <summary>
/// A snapshot of a playing state. <see cref="NormalizedTime"/> counts play-throughs: 0.5 is halfway through
/// the first, 2.25 a quarter into the third loop.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>A component on an animated object that hears the clip events of its animator by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
