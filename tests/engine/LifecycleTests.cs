/*
 * Checks the order of component callbacks, what deactivation does to routines and children, that
 * one failing component does not stop a frame, and how references are remapped in a clone. Most
 * tests attach a Recorder, which logs each callback by name, then step a Headless game and compare
 * the log. Activation and destruction are checked straight after the call, with no step between,
 * so their callbacks have to run at once.
 */
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string? WiredBeforeAwake;
        public string? Wired { get; init; }

        protected override void Awake()
        {
            // Copies the init value as it stands when Awake runs; it would stay null if the
            // component woke before its initializer had finished.
            WiredBeforeAwake = Wired;
            Calls.Add("Awake");
        }

        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Calls_come_in_order_and_fields_are_wired_before_awake()
    {
        using var game = new Headless();
        var r = new GameObject("a").AddComponent(new Recorder { Wired = "yes" });
        game.Step();
        game.Step();
        r.GameObject.Destroy();
        // Start comes once, ahead of the first Update, and the two steps give two Updates.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnDestroy" }, r.Calls);
        Assert.Equal("yes", r.WiredBeforeAwake);
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void Deactivating_stops_routines_and_reactivating_enables_again()
    {
        using var game = new Headless();
        var r = new GameObject("a").AddComponent(new Recorder());
        var ticks = 0;
        IEnumerator<object?> Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = r.StartRoutine(Count());
        // StartRoutine runs the body up to its first yield at once, so one tick is counted before
        // any step.
        Assert.Equal(1, ticks);
        game.Steps(3);
        r.GameObject.SetActive(false);
        game.Steps(3);
        // One tick at the start and three from the steps before deactivation; the three steps
        // after it add none.
        Assert.Equal(4, ticks);
        Assert.False(routine.IsRunning);
        r.GameObject.SetActive(true);
        // Reactivating calls OnEnable a second time, though the routine stopped above is not
        // expected to resume.
        Assert.Equal(2, r.Calls.Count(c => c == "OnEnable"));
    }

    [Fact]
    public void Deactivating_a_child_disables_it_and_its_own_children_but_not_its_parent()
    {
        using var game = new Headless();
        var parent = new GameObject("parent").AddComponent(new Recorder());
        var child = new GameObject("child", parent.Transform).AddComponent(new Recorder());
        var grandchild = new GameObject("grandchild", child.Transform).AddComponent(new Recorder());
        var routine = child.StartRoutine(Forever());
        game.Step();

        child.GameObject.SetActive(false);

        // The last entry is checked because the earlier step has already logged other calls; the
        // grandchild is disabled through its parent though SetActive was never called on it.
        Assert.Equal("OnDisable", child.Calls[^1]);
        Assert.Equal("OnDisable", grandchild.Calls[^1]);
        Assert.DoesNotContain("OnDisable", parent.Calls);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        using var game = new Headless();
        new GameObject("bad").AddComponent(new Thrower());
        var good = new GameObject("good").AddComponent(new Recorder());
        game.Step();
        // The thrower was created first, so this fails if its exception cuts the frame short. The
        // log entry must carry both the message and the component's type.
        Assert.Contains("Update", good.Calls);
        Assert.Contains(game.Errors, e => e.Contains("boom") && e.Contains("Thrower"));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_clone_points_into_itself()
    {
        using var game = new Headless();
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        // Both references point inside the cloned tree, one to the child and one to the root's own
        // Transform, so in the copy both must lead to the copy's objects.
        var link = root.AddComponent(new Link { Target = child, Outside = root.Transform });
        var copy = GameObject.Instantiate(root);
        var copiedLink = copy.GetComponent<Link>()!;
        Assert.NotSame(link, copiedLink);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copiedLink.Target);
        Assert.Same(copy.Transform, copiedLink.Outside);
    }

    private sealed class Link : Component
    {
        public GameObject? Target;
        public Transform? Outside;
    }
}
