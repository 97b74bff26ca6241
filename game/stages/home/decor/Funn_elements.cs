using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// A room decoration that answers a tap: it bounces with a soft sound. The lamp instead swings and bounces by
/// turns, so two taps in a row look different.
/// </summary>
public sealed class Funn_elements : Component, IPointerDownHandler
{
    public const string Sound = "Select_item";
    private const string Lamp = "Lampa";

    private const float BounceTime = 0.45f;
    private static readonly Vector3 Bounce = new(0.08f, -0.1f, 0);
    private const float SwingTime = 0.6f;
    private const float SwingDegrees = 8;

    public bool check;

    private Tween? motion;

    /// <summary>The motion the last tap played: "anim" bounces, "anim 0" swings.</summary>
    public string? Played { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (Name == Lamp)
        {
            Play(check ? "anim 0" : "anim");
            check = !check;
        }
        else Play("anim");
    }

    private void Play(string state)
    {
        // A tap in the middle of a motion starts it again from rest rather than piling a second one on top.
        motion?.Kill(complete: true);
        motion = state == "anim 0"
            ? Transform.PunchRotation(SwingDegrees, SwingTime)
            : Transform.PunchScale(Bounce, BounceTime);
        Played = state;
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
    }
}
