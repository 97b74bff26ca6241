/*
 * Plays the clips of RigFixture through a RigState and checks timing, events, queues, mixes,
 * tracks and skins. Update moves time on and raises events, while Apply writes the resulting pose
 * to a Rig, so a pose is read only after Apply. State wires the events to the heard list, and the
 * tests compare that list with the order they expect.
 */
using Dromble.Engine.Rigs;
using Xunit;

namespace Dromble.Tests.Engine.Rigs;

public class RigStateTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a mix or skin added to this data,
    /// and the events heard, stay within one test.
    /// </summary>
    private readonly RigData data = RigFixture.Data();
    private readonly List<string> heard = new();

    private RigState State()
    {
        // The handlers are attached before any animation is set, so that the list also holds the
        // very first start.
        var state = new RigState(data);
        state.Start += e => heard.Add("start " + e.Animation.Name);
        state.Complete += e => heard.Add("complete " + e.Animation.Name);
        state.End += e => heard.Add("end " + e.Animation.Name);
        state.Event += (e, ev) => heard.Add(ev.Name);
        return state;
    }

    private static float Arm(RigState state, Rig rig)
    {
        // Update alone leaves the rig as it was; without this call the rotation read would be that
        // of an earlier pose.
        state.Apply(rig);
        return rig.Bone("arm").Rotation;
    }

    [Fact]
    public void A_loop_wraps_and_completes_each_pass_while_a_single_play_holds_its_last_pose()
    {
        var state = State();
        var rig = new Rig(data);
        var loop = state.SetAnimation(0, "raise", loop: true);
        // 2.25 s is two full passes of the one-second clip and a quarter of a third, where the arm
        // stands at 0.25 * 90 = 22.5 degrees.
        state.Update(2.25f);
        Assert.Equal(0.25f, loop.AnimationTime, 3);
        Assert.Equal(22.5f, Arm(state, rig), 2);
        Assert.Equal(2, heard.Count(h => h == "complete raise"));
        // Events fire once per pass, across the wraps: three passes begun, two middles crossed.
        Assert.Equal(3, heard.Count(h => h == "begin"));
        Assert.Equal(2, heard.Count(h => h == "half"));

        heard.Clear();
        var once = state.SetAnimation(0, "lower", loop: false);
        state.Update(1);
        // Six seconds in all, well past the clip's two: the arm stays at -90 and the completion is
        // heard only once.
        state.Update(5);
        Assert.True(once.IsComplete);
        Assert.Equal(-90, Arm(state, rig), 2);
        Assert.Equal(new[] { "end raise", "start lower", "complete lower" }, heard);
    }

    [Fact]
    public void Queued_entries_start_after_the_delay_or_at_the_end_of_the_one_before()
    {
        var state = State();
        state.SetAnimation(0, "raise", loop: false);
        // A delay of 0 means the end of the entry before. A positive one counts from that entry's
        // start, so "hold" cuts in half a second into "lower".
        var next = state.AddAnimation(0, "lower", loop: false, delay: 0);
        var third = state.AddAnimation(0, "hold", loop: true, delay: 0.5f);
        state.Update(0.9f);
        Assert.Equal("raise", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);
        Assert.Same(next, state.GetCurrent(0));
        // At 1.1 s "raise" has been over for 0.1 s, and that surplus is passed on to the next
        // entry rather than lost.
        Assert.Equal(0.1f, next.TrackTime, 3);
        state.Update(0.45f);
        Assert.Same(third, state.GetCurrent(0));
        // "lower" is replaced at 0.5 s of its 2, so it ends without a "complete".
        Assert.Equal(new[] { "start raise", "begin", "half", "complete raise", "end raise", "start lower", "end lower", "start hold" }, heard);

        // A queue after a loop waits for the loop's next turn, and setting an animation drops the queue.
        state.AddAnimation(0, "raise", loop: false, delay: 0);
        // "hold" began 0.05 s before this update and is now at 0.45 s of its one-second pass, so
        // the queued clip must still wait.
        state.Update(0.4f);
        Assert.Same(third, state.GetCurrent(0));
        state.SetAnimation(0, "lower", false);
        Assert.Null(state.GetCurrent(0)!.Next);
    }

    [Fact]
    public void A_mix_blends_the_pose_and_ends_the_old_entry_when_done()
    {
        // The mix for this pair overrides the default of 0, and only in the direction from "hold"
        // to "lower".
        data.SetMix("hold", "lower", 1);
        var state = State();
        var rig = new Rig(data);
        state.SetAnimation(0, "hold", true);
        state.Update(0.1f);
        var lower = state.SetAnimation(0, "lower", false);
        Assert.Equal(1, lower.MixDuration);
        state.Update(0.5f);
        // Halfway: between hold's 30 and lower's -22.5 at 0.5 s.
        Assert.Equal((30 + -22.5f) / 2, Arm(state, rig), 2);
        Assert.DoesNotContain("end hold", heard);
        // 1.1 s in all takes the mix past its one second; only then is the old entry let go and
        // its end heard.
        state.Update(0.6f);
        Assert.Contains("end hold", heard);
        Assert.Null(lower.MixingFrom);
    }

    [Fact]
    public void Higher_tracks_lay_their_keys_over_lower_ones_and_time_scale_slows_every_track()
    {
        var state = State();
        var rig = new Rig(data);
        state.SetAnimation(0, "raise", true);
        state.SetAnimation(1, "shout", true);
        state.TimeScale = 0.5f;
        state.Update(1);
        // One second at half speed is 0.5 s of "raise", thus 45 degrees. The upper track has keys
        // for the mouth alone and leaves the arm to the lower one.
        Assert.Equal(45, Arm(state, rig), 2);
        Assert.Equal("open", rig.GetAttachment("mouth"));
        state.ClearTrack(1);
        state.Apply(rig);
        // With no track showing a mouth any more, Apply puts back the attachment the slot was set
        // up with.
        Assert.Equal("smile", rig.GetAttachment("mouth"));
    }

    [Fact]
    public void Unknown_names_are_errors_that_name_the_figure_and_the_name()
    {
        var state = State();
        var e = Assert.Throws<KeyNotFoundException>(() => state.SetAnimation(0, "fly", true));
        Assert.Contains("\"tester\"", e.Message);
        Assert.Contains("\"fly\"", e.Message);
        Assert.Throws<KeyNotFoundException>(() => state.AddAnimation(0, "fly", true, 0));
        var rig = new Rig(data);
        Assert.Throws<KeyNotFoundException>(() => rig.SetAttachment("mouth", "frown"));
        // A clip is checked against the bones when it is added, not when it is first played.
        var bad = Assert.Throws<InvalidOperationException>(() => data.AddAnimation(new RigClip("wave", 1).Rotate("tail", (0, 1))));
        Assert.Contains("tail", bad.Message);
        Assert.Equal(2, data.Duration("lower"));
    }

    [Fact]
    public void Skins_are_looked_in_first_and_fall_back_to_the_figure_s_own_drawing()
    {
        var rig = new Rig(data);
        var party = new RigSkin("party");
        // It has the same name as the figure's own "open" but is another object, so Assert.Same
        // can tell which skin it came from.
        var big = RigAttachment.Of("open", "root", Dromble.Engine.Sprite.Solid(new System.Numerics.Vector2(3, 3)));
        party.Set("mouth", big);
        data.AddSkin(party);
        rig.SetSkin("party");
        rig.SetAttachment("mouth", "open");
        Assert.Same(big, rig.Slot("mouth").Attachment);
        rig.SetAttachment("mouth", "smile");
        Assert.Same(data.DefaultSkin.Get("mouth", "smile"), rig.Slot("mouth").Attachment);
    }
}
