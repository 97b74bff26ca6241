/*
 * Drives an Animator through small state machines in a headless game and checks states, fades,
 * events and errors. Most tests build the Door controller, set a parameter, advance the game by a
 * chosen time and read the state back; the last one uses a rig in place of a plain object.
 * Parameters take effect when the game steps, so the lengths of the runs are picked to land
 * before, inside or after a fade or clip.
 */
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Keeps event names in the order they arrive. The tests add it to the same object as the
    /// Animator.
    /// </summary>
    private sealed class Ears : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>A door: shut, then open while "Open" is set; "Knock" shakes it once and it goes back.</summary>
    private static AnimatorController Door()
    {
        var c = new AnimatorController("door").Bool("Open").Trigger("Knock").Float("Wind");
        c.AddState("Shut", new KeyedMotion("shut", 1, loop: true).Key(KeyedProperty.Rotation, (0, 0), (1, 0)));
        c.AddState("Opened", new KeyedMotion("opened", 1, loop: true).Key(KeyedProperty.Rotation, (0, 90), (1, 90)));
        // Both X keys are 0, so nothing visibly moves; what matters is the length of 0.5 s and the
        // event halfway through.
        c.AddState("Rattle", new KeyedMotion("rattle", 0.5f).Key(KeyedProperty.X, (0, 0), (0.5f, 0)).Event(0.25f, "bang"));
        c.AddTransition("Shut", "Opened").When("Open").Fade(0.5f);
        c.AddTransition("Opened", "Shut").When("Open", ConditionMode.IfNot).Fade(0);
        // A null source lets the transition start from whatever state is current.
        c.AddTransition(null, "Rattle").When("Knock").Fade(0);
        // Exit(1) waits for normalized time 1, the end of the clip, which is 0.5 s after entry.
        c.AddTransition("Rattle", "Shut").Exit(1).Fade(0);
        c.AddTransition("Shut", "Opened").When("Wind", ConditionMode.Greater, 5).Fade(0);
        return c;
    }

    [Fact]
    public void A_flag_cross_fades_a_plain_object_between_states()
    {
        using var game = new Headless();
        var door = new GameObject("door").AddComponent(new Animator { Controller = Door() });
        game.Step();
        Assert.True(door.GetCurrentStateInfo().IsName("Shut"));
        door.SetBool("Open", true);
        // Half of the 0.5 s fade has passed, so the rotation should be near 45, midway between 0
        // and 90; the range allows for frame steps.
        game.Run(0.25f);
        Assert.True(door.IsInTransition);
        Assert.InRange(door.Transform.LocalRotation, 30, 60);
        game.Run(0.5f);
        Assert.Equal("Opened", door.GetCurrentStateInfo().Name);
        Assert.Equal(90, door.Transform.LocalRotation, 2);
        door.SetBool("Open", false);
        game.Step();
        Assert.Equal("Shut", door.GetCurrentStateInfo().Name);
        door.SetFloat("Wind", 6);
        // Open is false, so Wind above 5 is what opens the door. A single step is taken because
        // the same false flag also satisfies the way back from Opened to Shut.
        game.Step();
        Assert.Equal("Opened", door.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_trigger_is_used_once_and_an_exit_time_returns_after_the_clip_with_its_events_heard()
    {
        using var game = new Headless();
        var door = new GameObject("door").AddComponent(new Animator { Controller = Door() });
        var ears = door.GameObject.AddComponent(new Ears());
        var entered = new List<string>();
        // Subscribed before the first step, so that entering the starting state is recorded too.
        door.StateEntered += entered.Add;
        game.Step();
        door.SetTrigger("Knock");
        game.Step();
        Assert.Equal("Rattle", door.GetCurrentStateInfo().Name);
        // Taking the transition consumes the trigger; left set, it would start Rattle again from
        // any state.
        Assert.False(door.GetBool("Knock"));
        Assert.Equal(0.5f, door.GetCurrentStateInfo().Length);
        game.Run(0.6f);
        Assert.Equal("Shut", door.GetCurrentStateInfo().Name);
        Assert.Equal(new[] { "bang" }, ears.Heard);
        Assert.Equal(new[] { "Shut", "Rattle", "Shut" }, entered);
        // The lookup goes by the motion's name, "rattle", not the state's name, "Rattle".
        Assert.Equal(0.5f, door.ClipLength("rattle"));
    }

    [Fact]
    public void An_event_added_to_a_clip_is_heard_in_time_order_with_its_own_and_at_the_end_when_set_past_it()
    {
        using var game = new Headless();
        var controller = Door();
        var rattle = controller.State("Rattle").Motion;
        // Added after "bang" but set earlier, at 0.1 s against 0.25 s, so hearing it first proves
        // that time decides the order and not insertion.
        rattle.AddEvent(0.1f, "creak");
        // 9 s lies beyond the 0.5 s clip, so this one is heard when the clip ends.
        rattle.AddEvent(9, "last");
        var door = new GameObject("door").AddComponent(new Animator { Controller = controller });
        var ears = door.GameObject.AddComponent(new Ears());
        game.Step();
        door.SetTrigger("Knock");
        // 0.2 s falls between "creak" at 0.1 s and "bang" at 0.25 s.
        game.Run(0.2f);
        Assert.Equal(new[] { "creak" }, ears.Heard);
        game.Run(0.5f);
        Assert.Equal(new[] { "creak", "bang", "last" }, ears.Heard);
        // A second knock shows that the events, the late one included, are heard again on each
        // playing.
        door.SetTrigger("Knock");
        game.Run(0.7f);
        Assert.Equal(new[] { "creak", "bang", "last", "creak", "bang", "last" }, ears.Heard);
    }

    [Fact]
    public void Play_and_cross_fade_jump_to_states_and_unknown_names_are_errors()
    {
        using var game = new Headless();
        var door = new GameObject("door").AddComponent(new Animator { Controller = Door() });
        door.Play("Opened", 0.5f);
        // Read with no step in between: Play changes the state at once.
        Assert.Equal(0.5f, door.GetCurrentStateInfo().NormalizedTime, 3);
        door.CrossFade("Shut", 1);
        // Halfway through the one-second fade, so Shut is still the next state rather than the
        // current one.
        game.Run(0.5f);
        Assert.Equal("Shut", door.GetNextStateInfo()!.Value.Name);
        Assert.Contains("\"Fly\"", Assert.Throws<KeyNotFoundException>(() => door.Play("Fly")).Message);
        Assert.Throws<KeyNotFoundException>(() => door.SetBool("Nope", true));
        // Knock exists but is a trigger, so setting it as a flag is a different error from naming
        // an unknown parameter.
        Assert.Throws<InvalidOperationException>(() => door.SetBool("Knock", true));
    }

    [Fact]
    public void An_animator_drives_a_rig_through_its_tracks_and_mixes_over_the_cross_fade()
    {
        using var game = new Headless();
        var data = Rigs.RigFixture.Data();
        var rig = RigAnimation.Create(data);
        var c = new AnimatorController("arm").Bool("Up");
        c.AddState("Low", new RigMotion(data.Animation("hold"), loop: true));
        c.AddState("High", new RigMotion(data.Animation("raise"), loop: false));
        c.AddTransition("Low", "High").When("Up").Fade(0.4f);
        var animator = rig.GameObject.AddComponent(new Animator { Controller = c });
        game.Step();
        Assert.Equal("hold", rig.AnimationName);
        animator.SetBool("Up", true);
        game.Step();
        var entry = rig.State.GetCurrent(0)!;
        Assert.Equal("raise", entry.Animation.Name);
        // The transition's fade becomes the mix time of the rig's track 0, and MixingFrom shows
        // that the earlier animation is still being blended out.
        Assert.Equal(0.4f, entry.MixDuration);
        Assert.NotNull(entry.MixingFrom);
    }
}
