/*
 * Checks SafeEvent, a delegate list used through += and -= on a variable that may start as null.
 * The operators return the instance to store, so each test keeps reassigning its local, even from
 * inside a callback. The cases cover duplicates, throwing subscribers and changes made to the list
 * while it is being raised.
 */
using Vorn;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class SafeEventTests
{
    [Fact]
    public void A_callback_is_listed_once_and_leaves_with_one_removal()
    {
        using var host = new VornHost(boot: false);
        var calls = 0;
        Action hit = () => calls++;
        SafeEvent<Action>? e = null;
        e += hit;
        e += hit;
        Assert.Equal(1, e!.Count);
        e.Invoke();
        Assert.Equal(1, calls);
        e -= hit;
        // Removing the last callback leaves an empty instance and not null, so IsSet is the way to
        // ask whether anyone listens.
        Assert.False(SafeEvent<Action>.IsSet(e));
        Assert.NotNull(e);

        SafeEvent<Action>? missing = null;
        missing += null;
        Assert.Null(missing);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_dropped_and_the_others_still_run()
    {
        using var host = new VornHost(boot: false);
        var log = new List<string>();
        SafeEvent<Action<int>>? e = null;
        e += n => log.Add("a" + n);
        e += _ => throw new InvalidOperationException("broken");
        e += n => log.Add("c" + n);

        e!.Invoke(1);
        e.Invoke(2);
        Assert.Equal(new[] { "a1", "c1", "a2", "c2" }, log);
        // Two raises give one error: the thrower is dropped during the first, leaving 2 of 3
        // subscribers.
        Assert.Single(host.Errors, x => x.StartsWith("SafeEvent InvalidOperationException - broken", StringComparison.Ordinal));
        Assert.Equal(2, e.Count);
    }

    [Fact]
    public void A_subscriber_removed_by_the_one_before_it_is_skipped_and_the_rest_are_called()
    {
        using var host = new VornHost(boot: false);
        var log = new List<string>();
        SafeEvent<Action>? e = null;
        Action second = () => log.Add("second");
        e += () =>
        {
            log.Add("first");
            // Shrinks the list in the middle of a raise; a plain index walk would then jump over
            // "third".
            e -= second;
        };
        e += second;
        e += () => log.Add("third");
        e += () => log.Add("fourth");

        e!.Invoke();
        Assert.Equal(new[] { "first", "third", "fourth" }, log);
    }

    [Fact]
    public void InvokeAndClear_keeps_subscriptions_made_during_the_raise_for_the_next_one()
    {
        using var host = new VornHost(boot: false);
        var calls = 0;
        SafeEvent<Action>? e = null;
        Action again = null!;
        again = () =>
        {
            calls++;
            // Subscribes again while the list is being raised and cleared. The clearing must not
            // take this entry away, so Count is 1 afterwards and the second raise brings calls to
            // 2.
            e += again;
        };
        e += again;
        e!.InvokeAndClear();
        Assert.Equal(1, calls);
        Assert.Equal(1, e.Count);
        e.InvokeAndClear();
        Assert.Equal(2, calls);
    }
}
