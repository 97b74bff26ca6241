namespace Dromble.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger,
    Float,
    Int,
}

/// <summary>A named value of an animator that its transitions test.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
