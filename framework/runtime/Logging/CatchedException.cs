using Dromble.Engine;

namespace Vorn;

/// <summary>
/// A caught exception with a context prefix in its message and a tidied stack trace, as the logger prints it.
/// </summary>
public sealed class CatchedException : Exception
{
    private const string AddressPlaceholder = " (at <00000000000000000000000000000000>:0)";
    private const string TraceEnd = "\n^^^";

    public readonly Exception e;

    public CatchedException(string prefix, Exception e)
        : base(prefix + " " + e.GetType().Name + " - " + e.Message, e)
    {
        this.e = e;
    }

    public override string StackTrace => (e.StackTrace ?? "").Replace(AddressPlaceholder, "") + TraceEnd;

    public override string? Source
    {
        get => e.Source;
        set => e.Source = value;
    }

    public override System.Collections.IDictionary Data => e.Data;

    /// <summary>Wraps the exception and writes it to the engine's log as an exception entry.</summary>
    public static void Log(string prefix, Exception e) => Write(new CatchedException(prefix, e));

    internal static void Write(CatchedException wrapped)
    {
        if (!GameEngine.HasCurrent) return;
        GameEngine.Current.Log.Error(wrapped.Message + "\n" + wrapped.StackTrace);
    }
}
