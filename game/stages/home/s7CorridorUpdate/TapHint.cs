using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// The finger that taps the screen to show how to jump. It taps at the side the runners run towards, inside
/// the edge of whatever screen the race is shown on, and moves to the other side for the way back.
/// </summary>
public sealed class TapHint : Component
{
    /// <summary>From the screen's edge to the finger, and its height, world units of the race's camera.</summary>
    private const float EdgeMargin = 2.2f;
    private const float Height = -1.4f;

    public required RigAnimation finger { get; init; }
    public required Camera view { get; init; }

    /// <summary>+1 while the runners run right, -1 on the way back.</summary>
    public float side = 1;

    public bool IsShown => finger.GameObject.ActiveSelf;

    public void Show(bool isShow)
    {
        if (isShow == IsShown) return;
        if (isShow)
        {
            var centre = view.Transform.Position2;
            var x = side * (view.OrthographicWidth - EdgeMargin);
            finger.Transform.Position = new Vector3(centre.X + x, centre.Y + Height, 0);
            finger.State.SetAnimation(0, "Tap", true);
        }
        finger.GameObject.SetActive(isShow);
    }

    public void SwapSide() => side = -side;
}
