using System.Collections;

namespace Vorn;

/// <summary>
/// A piece of work that the next scene needs before it may load. Enumerating it gives the routine that loads it.
/// </summary>
public interface ILoadable : IEnumerable, IDisposable
{
    string identifier { get; }
    bool isDone { get; }
    /// <summary>0 to 1.</summary>
    float progress { get; }
    /// <summary>The byte progress text, or empty or none when there is none.</summary>
    string? GetProgressBytesString();
}
