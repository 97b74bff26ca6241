/*
 * Checks the helper that shows finger hints, counting the fingers visible in the scene after taps
 * and drags. Helped prepares the game and the helper, and each test disposes that game itself.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Dromble.Players;
using Tisko;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class FingerHelperTests
{
    private static (Headless Game, FingerHelper Helper) Helped()
    {
        var game = new Headless();
        // The finger template is registered before the helper exists, and the step lets the helper
        // start.
        FingerTemplate.Register(game.Engine);
        var helper = new GameObject("hints").AddComponent(new FingerHelper());
        game.Step();
        return (game, helper);
    }

    private static Finger[] Showing() => FingerManager.Fingers.Where(f => f.GameObject.ActiveInHierarchy).ToArray();

    [Fact]
    public void Two_taps_in_a_row_leave_one_finger_at_the_second_point()
    {
        var (game, helper) = Helped();
        using var _ = game;
        Assert.Same(helper, FingerHelper.Instance);
        // Hiding before any hint has been shown must do no harm.
        helper.Hide();
        helper.Tap(new Vector3(-2, 0, 0));
        game.Run(0.5f);
        helper.Tap(new Vector3(3, 1, 0));
        game.Run(0.5f);
        var finger = Assert.Single(Showing());
        Assert.Equal(new Vector2(3, 1), finger.Transform.Position2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_drag_hint_leaves_a_tapping_hint_playing_and_makes_one_pass()
    {
        var (game, helper) = Helped();
        using var _ = game;
        helper.Tap(Vector3.Zero);
        // The tapping finger is kept in a variable because the drag hint puts another one in
        // helper.finger. The later Hide then acts on the drag's finger and leaves this one
        // playing.
        var tap = helper.finger!;
        helper.FingerDragAndDrop(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), 1);
        game.Run(0.3f);
        Assert.True(tap.IsPlaying);
        Assert.Equal(2, Showing().Length);
        game.Run(3);
        Assert.False(helper.finger!.IsPlaying);
        helper.Hide();
        Assert.True(tap.IsPlaying);
        Assert.Empty(game.Errors);
    }
}
