namespace Dromble.Engine.Animation;

/// <summary>One state of an animator's machine: the motion it plays, at what speed, and where it may go.</summary>
public sealed class AnimatorNode
{
    internal AnimatorNode(string name, Motion motion, float speed)
    {
        Name = name;
        Motion = motion;
        Speed = speed;
    }

    public string Name { get; }
    public Motion Motion { get; }
    public float Speed { get; set; }
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Called each time the animator enters the state.</summary>
    public Action<Animator>? OnEnter { get; set; }

    public override string ToString() => Name;
}
