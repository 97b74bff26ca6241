using Dromble.Engine.Animation;

namespace Dromble.Game.Shell;

/// <summary>
/// The animation of a menu photo: it waits unseen until told "GO", pops in with a little tilt, rests while the
/// child looks, then flies off and switches itself off.
/// </summary>
public static class PhotoMotion
{
    public const string Trigger = "GO";
    public const float ShowSeconds = 4;
    /// <summary>
    /// How far a photo flies off to the right, in the units of the canvas it sits on (SVG units): away from the
    /// play button, never across it.
    /// </summary>
    public const float FlyOffX = 1700;

    public static AnimatorController Controller(float tilt, float flyOffY)
    {
        var show = new KeyedMotion("Show", ShowSeconds)
            .Key(KeyedProperty.ScaleX, (0, 0), (0.35f, 1.08f), (0.55f, 1), (3.3f, 1), (3.9f, 0.6f))
            .Key(KeyedProperty.ScaleY, (0, 0), (0.35f, 1.08f), (0.55f, 1), (3.3f, 1), (3.9f, 0.6f))
            .Key(KeyedProperty.Rotation, (0, tilt * 3), (0.55f, tilt), (3.3f, -tilt), (3.9f, tilt * 4))
            .Key(KeyedProperty.X, (0, 0), (3.3f, 0), (3.9f, FlyOffX))
            .Key(KeyedProperty.Y, (0, 0), (3.3f, 0), (3.9f, flyOffY))
            .Event(ShowSeconds - 0.05f, AnimatedPhoto.DisableEvent);
        var wait = new KeyedMotion("Wait", 1, loop: true)
            .Key(KeyedProperty.ScaleX, (0, 0), (1, 0))
            .Key(KeyedProperty.ScaleY, (0, 0), (1, 0));
        var controller = new AnimatorController("photo").Trigger(Trigger);
        controller.AddState("Wait", wait);
        controller.AddState("Show", show);
        controller.AddTransition("Wait", "Show").When(Trigger).Fade(0);
        return controller;
    }
}
