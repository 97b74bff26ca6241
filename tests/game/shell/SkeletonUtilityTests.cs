/*
 * Checks the helpers around skeletal animation: start times and event lookups on rigs, the dog's
 * eye targets and idle choice, and the relay that hands animation events to stages. The rig tests
 * build a small skeleton in Data and need no scene objects, while the others add components to
 * objects and step the Headless game. Failed lookups do not throw; they log an error and return 0,
 * so the tests read the game's error list as well as the results.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;
using Dromble.Game.Shell;
using Dromble.Players;
using Xunit;
using Zarvick;

namespace Dromble.Tests.Game.Shell;

public class SkeletonUtilityTests
{
    /// <summary>
    /// The event land occurs at 0.5 and 1.5 in hop and at 3 in spin, so a lookup's result shows
    /// which occurrence it took. The event turn exists only in spin.
    /// </summary>
    private static RigData Data(string name = "dancer")
    {
        var data = new RigData(name);
        data.AddBone("root", null, Vector2.Zero);
        data.AddAnimation(new RigClip("hop", 2).Event(0.5f, "land").Event(1.5f, "land"));
        data.AddAnimation(new RigClip("spin", 4).Event(1, "turn").Event(3, "land"));
        return data;
    }

    /// <summary>
    /// The spin clip lasts 4 seconds, so 50 percent is 2. 150 percent is held at the end, 4, and
    /// -10 at the start, 0.
    /// </summary>
    [Theory]
    [InlineData(50, 2)]
    [InlineData(150, 4)]
    [InlineData(-10, 0)]
    public void An_animation_starts_at_a_share_of_its_length_clamped_to_it(float percent, float time)
    {
        using var game = new Headless();
        var state = new RigState(Data());
        Assert.Equal(time, Utils.SetAnimationWithDuration(state, 0, "spin", true, percent).TrackTime, 3);
        // The random start goes on track 1, so it does not replace the animation on track 0.
        var random = Utils.SetAnimationAtRandomFrame(state, 1, "spin", true).TrackTime;
        Assert.InRange(random, 0, 4);
    }

    /// <summary>The first event of the name, in the animations' order, answers; a missing one logs what is missing and gives 0.</summary>
    [Fact]
    public void Lookups_read_the_first_match_and_name_what_is_missing()
    {
        using var game = new Headless();
        var rig = new Rig(Data());
        // Without an animation name the search begins with hop, the first one added, and gives
        // 0.5. Naming spin gives 3.
        Assert.Equal(0.5f, Utils.GetAnimationEventTime(rig, "land"));
        Assert.Equal(3f, Utils.GetAnimationEventTime(rig, "spin", "land"));
        Assert.Equal(4f, Utils.GetAnimationDuration(rig, "spin"));
        Assert.Empty(game.Errors);

        Assert.Equal(0, Utils.GetAnimationEventTime(rig, "wave"));
        Assert.Equal(0, Utils.GetAnimationEventTime(rig, "bow", "land"));
        // The event turn exists in spin, but a lookup limited to hop must not fall back to another
        // animation.
        Assert.Equal(0, Utils.GetAnimationEventTime(rig, "hop", "turn"));
        // A skeleton with an empty name is reported as "default".
        Assert.Equal(0, Utils.GetAnimationDuration(new Rig(Data("")), "bow"));
        // Each failed lookup adds exactly one message, in call order, so a helper that logged
        // twice would break this list.
        Assert.Equal(new[]
        {
            "The skeleton dancer does not have the required event: wave",
            "The skeleton dancer does not have the required animation: bow",
            "The skeleton dancer does not have the required event: turn",
            "The skeleton default does not have the required animation: bow",
        }, game.Errors);
    }

    /// <summary>The dog looks at each target in turn, three seconds each, going round however many there are.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void The_dogs_eyes_go_round_the_targets_there_are(int count)
    {
        using var game = new Headless();
        var targets = Enumerable.Range(0, count).Select(i => new GameObject("target" + i).Transform).ToArray();
        var dog = new GameObject("Zazor");
        var eyes = dog.AddComponent(new EyeConstraint());
        dog.AddComponent(new ZazorEyeController { eyes = eyes, targets = targets });
        var seen = new List<Transform?>();
        // Sample i is taken after i + 1 seconds, so the first three cover seconds 1 to 3.
        for (var second = 0; second < 13; second++)
        {
            game.Run(1);
            seen.Add(eyes.Target);
        }
        // Nothing for the first three seconds, then a new target every three.
        Assert.All(seen.Take(3), t => Assert.Null(t));
        // These samples are taken at 5, 8 and 11 seconds, inside the three-second turns and clear
        // of the switches at 3, 6 and 9. With two targets the expected order is 0, 1, 0.
        var looks = new[] { seen[4], seen[7], seen[10] };
        Assert.Equal(Enumerable.Range(0, 3).Select(i => targets[i % count]), looks);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_dog_with_no_targets_keeps_looking_ahead()
    {
        using var game = new Headless();
        var dog = new GameObject("Zazor");
        var eyes = dog.AddComponent(new EyeConstraint());
        dog.AddComponent(new ZazorEyeController { eyes = eyes });
        // Eight seconds cover two moments at which a switch would be due, so an index taken modulo
        // an empty list would have failed by then.
        game.Run(8);
        Assert.Null(eyes.Target);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Entering_the_dogs_idle_starts_its_choice_from_the_first()
    {
        using var game = new Headless();
        var controller = new AnimatorController("dog").Int(ZazorIdleSMB.IdleIndex, 2);
        controller.AddState("walk", new KeyedMotion("walk", 1, loop: true));
        ZazorIdleSMB.AttachTo(controller.AddState("idle", new KeyedMotion("idle", 1, loop: true)));
        var animator = new GameObject("dog").AddComponent(new Dromble.Engine.Animation.Animator { Controller = controller });
        game.Step();
        // The index is set to 3 after the first step, so the 0 read at the end can only come from
        // entering idle, not from the controller's default of 2.
        animator.SetInteger(ZazorIdleSMB.IdleIndex, 3);
        animator.Play("idle");
        game.Step();
        Assert.Equal(0, animator.GetInteger(ZazorIdleSMB.IdleIndex));
    }

    /// <summary>
    /// A clip's events reach the stage that is there and are let be where it is not; the finishing cloud hides the
    /// object the relay sits on, and the end of an animation reaches its listeners.
    /// </summary>
    [Fact]
    public void The_relay_passes_events_to_the_stages_there_are_and_skips_the_absent_ones()
    {
        using var game = new Headless();
        var cloud = new GameObject("cloud");
        var relay = cloud.AddComponent(new OnAnimatorEvents());
        // No stage has set a handler yet, so known names and an unknown one alike must pass
        // without an error.
        foreach (var name in new[] { "Scene8_MenuEnded", "Scene8_MenuEndedClosed", "Scene7_CloudOpened", "MainMenuBookPageMiddlePos", "EventAnimEnded", "Scene5_TurnTable", "unknown" })
            relay.Relay(name);
        Assert.Empty(game.Errors);

        var heard = new List<string>();
        var stages = AnimationEventStages.Current;
        stages.ShowWantedFoodInMenu = () => heard.Add("menu shown");
        // The close event receives the object that the relay sits on, hence the name cloud.
        stages.MenuCloseEvent = o => heard.Add("menu closed by " + o.Name);
        stages.CloudTimeToShowEntity = () => heard.Add("cloud open");
        // The event is static and would keep the handler after the test, so the delegate is held
        // in a variable to remove the same one again.
        Action ended = () => heard.Add("ended");
        OnAnimatorEvents.OnAnimationEnded += ended;
        foreach (var name in new[] { "Scene8_MenuEnded", "Scene8_MenuEndedClosed", "Scene7_CloudOpened", "EventAnimEnded" }) relay.Relay(name);
        OnAnimatorEvents.OnAnimationEnded -= ended;
        // Raised after the handler was removed, this adds nothing, so "ended" appears once in the
        // list.
        relay.EventAnimEnded();
        Assert.Equal(new[] { "menu shown", "menu closed by cloud", "cloud open", "ended" }, heard);

        // The cloud's own clip ends by hiding it.
        var clip = new KeyedMotion("finish", 0.5f).Event(0.4f, nameof(OnAnimatorEvents.Scene7_CloudFinish));
        var controller = new AnimatorController("cloud");
        controller.AddState("finish", clip);
        var animated = new GameObject("animated cloud");
        animated.AddComponent(new Dromble.Engine.Animation.Animator { Controller = controller });
        // The clip's event carries the method's name, and the relay sits on the animator's own
        // object to receive it; nothing here calls the relay directly. Running 0.6 seconds passes
        // the event at 0.4.
        animated.AddComponent(new OnAnimatorEvents());
        game.Run(0.6f);
        Assert.False(animated.ActiveSelf);
    }
}
