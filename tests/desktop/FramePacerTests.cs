/*
 * Checks that the frame rate drops after a stretch without input and recovers on the first frame
 * that brings some. RestThen puts a pacer to rest and feeds it one waking frame taken from Wakers;
 * the other test holds a press and expects no drop.
 */
using System.Numerics;
using Dromble.Desktop;
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Desktop;

public class FramePacerTests
{
    private static int RestThen(FramePacer pacer, FrameInput wake)
    {
        var still = new FrameInput { Pointer = new Vector2(10, 10) };
        // Runs a tenth of a second past the limit, so rounding in the summed steps cannot leave
        // the pacer just short of rest.
        for (var t = 0f; t < FramePacer.RestAfterSeconds + 0.1f; t += 1 / 60f) pacer.Update(still, 1 / 60f);
        Assert.Equal(FramePacer.RestingFps, pacer.Fps);
        // Update returns true when the rate changes, here from resting to playing.
        Assert.True(pacer.Update(wake, 1 / 30f));
        return pacer.Fps;
    }

    public static TheoryData<string, FrameInput> Wakers => new()
    {
        { "a press", new FrameInput { Pointer = new Vector2(10, 10), PointerPressed = true } },
        { "a press shorter than a frame, already let go", new FrameInput { PointerPressed = true } },
        { "the mouse moved", new FrameInput { Pointer = new Vector2(11, 10) } },
        { "Back", new FrameInput { Pointer = new Vector2(10, 10), Back = true } },
        { "the window came back", new FrameInput { Pointer = new Vector2(10, 10), Paused = false } },
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_resting_window_drops_to_thirty_frames_and_is_back_at_sixty_from_the_first_input(string what, FrameInput wake)
    {
        Assert.True(RestThen(new FramePacer(), wake) == FramePacer.PlayingFps, what);
    }

    [Fact]
    public void A_held_press_keeps_sixty_frames_however_long_it_lasts()
    {
        var pacer = new FramePacer();
        var holding = new FrameInput { Pointer = new Vector2(10, 10), PointerHeld = true };
        // 600 frames of 1/60 s are ten seconds; false each time means the rate never changed.
        for (var i = 0; i < 600; i++) Assert.False(pacer.Update(holding, 1 / 60f));
        Assert.Equal(FramePacer.PlayingFps, pacer.Fps);
    }
}
