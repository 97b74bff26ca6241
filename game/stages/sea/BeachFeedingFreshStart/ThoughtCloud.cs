using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace BeahFeedingNew;

/// <summary>
/// The animator of a thought cloud: put away in "Idle", it pops up with a little overshoot while "isActive" is
/// set, and shrinks away when it is cleared. The market's customers share it.
/// </summary>
public static class ThoughtCloud
{
    public const string Flag = "isActive";
    public const string Idle = "Idle";
    public const string Shown = "Shown";
    public const string Hiding = "Hiding";

    public const float PopLength = 0.35f;
    public const float HideLength = 0.2f;

    public static Animator AddTo(GameObject cloud)
    {
        var controller = new AnimatorController("thought cloud").Bool(Flag);
        controller.AddState(Idle, Scale(Idle, 0.1f, (0, 0)));
        controller.AddState(Shown, Scale(Shown, PopLength, (0, 0), (PopLength * 0.7f, 1.12f), (PopLength, 1)));
        controller.AddState(Hiding, Scale(Hiding, HideLength, (0, 1), (HideLength, 0)));
        controller.DefaultState = Idle;
        controller.AddTransition(Idle, Shown).When(Flag).Fade(0);
        controller.AddTransition(Hiding, Shown).When(Flag).Fade(0);
        controller.AddTransition(Shown, Hiding).When(Flag, ConditionMode.IfNot).Fade(0);
        controller.AddTransition(Hiding, Idle).Exit().Fade(0);
        return cloud.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>Whether the cloud is up or on its way up.</summary>
    public static bool IsUp(Animator animator) => animator.GetCurrentStateInfo().IsName(Shown);

    private static KeyedMotion Scale(string name, float length, params (float Time, float Value)[] keys) =>
        new KeyedMotion(name, length)
            .Key("", KeyedProperty.ScaleX, KeyEase.Smooth, keys)
            .Key("", KeyedProperty.ScaleY, KeyEase.Smooth, keys);
}
