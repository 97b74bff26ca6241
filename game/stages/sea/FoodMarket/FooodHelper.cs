/*
 * Switches a dish's glow between a pulse and nothing on a fixed beat, not at the moment a flag
 * changes. SetEnableDisableHelper only records the wish; Update reads it together with
 * currentState at the next beat, up to 0.7 s later. AddAnimator builds the two states that Update
 * plays by name, and Awake finds that animator only on a child called "Helper"; without one
 * nothing is played.
 */
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace FoodTake;

/// <summary>The light behind a dish that blinks while a customer wants it.</summary>
public sealed class FooodHelper : Component
{
    public const string Blink = "FoodHelper";
    public const string Off = "HelperNone";
    public const float Step = 0.7f;

    private float untilStep = Step;

    public FoodState currentState { get; set; } = FoodState.none;

    /// <summary>The animator of the child "Helper".</summary>
    public Animator? animHelper { get; private set; }

    public bool isHelperEnabled { get; private set; }

    protected override void Awake() => animHelper = Transform.Find("Helper")?.GameObject.GetComponent<Animator>();

    public void SetEnableDisableHelper(bool enabled) => isHelperEnabled = enabled;

    protected override void Update()
    {
        untilStep -= Time.DeltaTime;
        if (untilStep > 0) return;
        // Adding keeps the overshoot, so the beat does not drift: at -0.05 the next wait is 0.65
        // s.
        untilStep += Step;
        if (animHelper is null) return;
        // onHeader and onFullBusy match no branch, so an enabled glow stays in the state it last
        // played.
        if (!isHelperEnabled) animHelper.Play(Off);
        else if (currentState == FoodState.none) animHelper.Play(Blink);
        else if (currentState is FoodState.onPodnos or FoodState.onTablica) animHelper.Play(Off);
    }

    /// <summary>The blink's animator for the glow object: a soft pulse, or nothing.</summary>
    public static Animator AddAnimator(GameObject glow)
    {
        var controller = new AnimatorController("food helper");
        controller.AddState(Off, new KeyedMotion(Off, 0.1f).Key("", KeyedProperty.Alpha, KeyEase.Linear, (0, 0), (0.1f, 0)));
        controller.AddState(Blink, new KeyedMotion(Blink, Step).Key("", KeyedProperty.Alpha, KeyEase.Smooth, (0, 0), (Step * 0.5f, 1), (Step, 0.15f)));
        controller.DefaultState = Off;
        return glow.AddComponent(new Animator { Controller = controller });
    }
}
