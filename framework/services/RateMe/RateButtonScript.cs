/*
 * Passes a click to RateMeModule.RateClicked, but only after a star event has unlocked the button.
 * Enabling locks the button and stops the animator; a good or a bad star wakes both. With
 * ignoreStars there is no lock, and the click itself marks the rating positive.
 */
using Dromble.Engine;
using Dromble.Engine.UI;

namespace RateMePlugin;

/// <summary>The rate button: asleep until a star is pressed, then it wakes and pulses; with ignoreStars it always counts as positive.</summary>
public sealed class RateButtonScript : Component
{
    public bool ignoreStars;
    public Component? animator;
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        if (ignoreStars) return;
        if (btn is not null) btn.Interactable = false;
        if (animator is not null) animator.Enabled = false;
        RateMeModule.S.starClicked += OnStarClicked;
    }

    /// <summary>
    /// Also runs with ignoreStars, where nothing was added; removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDisable() => RateMeModule.S.starClicked -= OnStarClicked;

    public static event Action OnRateClicked
    {
        add => RateMeModule.S.rateClicked += value;
        remove => RateMeModule.S.rateClicked -= value;
    }

    public void OnClick()
    {
        if (ignoreStars) RateMeModule.positive = true;
        // OnClick is public, so the lock is checked here as well; without a button the click
        // counts.
        if (btn is null || btn.Interactable) RateMeModule.RateClicked();
    }

    private void OnStarClicked(bool positive, float x)
    {
        if (btn is not null) btn.Interactable = true;
        if (animator is not null) animator.Enabled = true;
    }
}
