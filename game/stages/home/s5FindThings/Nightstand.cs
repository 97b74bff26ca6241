using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The nightstand's drawer: each tap slides it out or back in, carrying what lies on its tray. What is inside
/// can be taken only while it is out.
/// </summary>
public sealed class Nightstand : Component, IPointerDownHandler, IHidingPlace
{
    public const string SlideSound = "Drawer_slide";
    private const float SlideTime = 0.3f;

    public required Transform drawer { get; init; }

    /// <summary>The drawer's place pulled out, local to its parent.</summary>
    public required Vector2 openPosition { get; init; }

    /// <summary>The drawer's knob, local to the drawer: a press there works shut or pulled out.</summary>
    public required Vector2 knob { get; init; }

    public bool open;

    /// <summary>The drawer's place shut, taken on the first frame.</summary>
    private Vector2 starPosition;

    public List<Thing> Contents { get; } = new();

    public bool IsOpen => open;

    public Vector2 OpenPoint => drawer.TransformPoint(knob);

    protected override void Start() => starPosition = Local(drawer);

    public void OnPointerDown(PointerEvent e)
    {
        open = !open;
        var to = open ? openPosition : starPosition;
        var shift = to - Local(drawer);
        Tweens.Kill(drawer);
        drawer.LocalMoveTo(to, SlideTime);
        foreach (var thing in Contents)
        {
            if (!thing.IsFound)
            {
                Tweens.Kill(thing.Transform);
                thing.Transform.MoveTo(thing.Transform.Position2 + shift, SlideTime);
            }
            thing.SetReachable(open);
        }
        AudioController.PlaySound(SlideSound, StreamGroup.FX, 1, false);
    }

    private static Vector2 Local(Transform t) => new(t.LocalPosition.X, t.LocalPosition.Y);
}
