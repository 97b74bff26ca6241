using Dromble.Engine;

namespace Vorn;

public static class CoroutineExtensions
{
    public static void Kill(this Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>Calls <paramref name="complete"/> when the routine ends.</summary>
    public static Routine OnComplete(this Routine handle, Action complete, bool bindOnScene = true) =>
        CoroutineHandler.Start(handle, complete, bindOnScene);
}
