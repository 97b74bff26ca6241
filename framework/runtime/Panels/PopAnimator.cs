using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The show and hide motion of a service panel, played by trigger name like an animator: "Show" pops the box
/// in from small, "Hide" shrinks and fades it. Runs in real time.
/// </summary>
public sealed class PopAnimator : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.3f;
    private const float StartScale = 0.6f;

    public RectTransform? box;
    public CanvasGroup? group;
    private Routine? playing;

    public void SetTrigger(string trigger)
    {
        StopRoutine(playing);
        if (!GameObject.ActiveInHierarchy) return;
        playing = trigger switch
        {
            ShowTrigger => StartRoutine(Play(StartScale, 1, 0, 1, ShowSeconds)),
            HideTrigger => StartRoutine(Play(1, StartScale, 1, 0, HideSeconds)),
            _ => null,
        };
    }

    private System.Collections.IEnumerator Play(float fromScale, float toScale, float fromAlpha, float toAlpha, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            Apply(fromScale, toScale, fromAlpha, toAlpha, EaseOutBack(t / seconds));
            yield return null;
        }
        Apply(fromScale, toScale, fromAlpha, toAlpha, 1);
    }

    private void Apply(float fromScale, float toScale, float fromAlpha, float toAlpha, float k)
    {
        var s = fromScale + (toScale - fromScale) * k;
        if (box is not null) box.Transform.LocalScale = new Vector3(s, s, 1);
        if (group is not null) group.Alpha = Math.Clamp(fromAlpha + (toAlpha - fromAlpha) * Math.Min(k, 1), 0, 1);
    }

    /// <summary>Overshoots a little before settling, like a ball that lands softly.</summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.4f;
        const float c3 = c1 + 1;
        var t = Math.Clamp(x, 0, 1) - 1;
        return 1 + c3 * t * t * t + c1 * t * t;
    }
}
