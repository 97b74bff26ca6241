namespace Dromble.Game.Shell.Characters;

/// <summary>A moment inside an animation, as a fraction of its length, with what to do then.</summary>
public sealed class AnimationKeySimulator
{
    public float actionTime;
    public Action? OnTime;

    public AnimationKeySimulator() { }

    public AnimationKeySimulator(float actionTime, Action? onTime)
    {
        this.actionTime = actionTime;
        OnTime = onTime;
    }
}
