using Dromble.Engine.Animation;
using Dromble.Game.Cast;
using EngineAnimator = Dromble.Engine.Animation.Animator;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// A hall character's state machine: "WalkBool" walks, "TalkBool" talks while standing, and with both off the
/// character stands in its idle, which is the state named after the idle animation.
/// </summary>
public static class HallAnimator
{
    public const string WalkBool = "WalkBool";
    public const string TalkBool = "TalkBool";

    private const float Fade = 0.2f;

    /// <summary>Adds the animator to the figure, entering <paramref name="idle"/>.</summary>
    public static EngineAnimator Of(Figure figure, string idle, string walk, string talk)
    {
        var data = figure.Animation.Data;
        var controller = new AnimatorController(figure.FigureName + " in the hall");
        controller.Bool(WalkBool).Bool(TalkBool);
        controller.AddState(idle, new RigMotion(data.Animation(idle), loop: true));
        controller.AddState("walk", new RigMotion(data.Animation(walk), loop: true));
        controller.AddState("talk", new RigMotion(data.Animation(talk), loop: true));
        controller.AddTransition(null, "walk").When(WalkBool).Fade(Fade);
        controller.AddTransition(null, "talk").When(TalkBool).When(WalkBool, ConditionMode.IfNot).Fade(Fade);
        controller.AddTransition(null, idle).When(WalkBool, ConditionMode.IfNot).When(TalkBool, ConditionMode.IfNot).Fade(Fade);
        return figure.GameObject.AddComponent(new EngineAnimator { Controller = controller });
    }
}
