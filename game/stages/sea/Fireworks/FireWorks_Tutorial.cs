using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Vorn.Utility;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// Which rocket the finger is showing: a tap on that rocket takes its finger away at once, and once the
/// fireworks are over no finger is left.
/// </summary>
public sealed class FireWorks_Tutorial : Component
{
    public required FingerTutotialFire Fingers { get; init; }

    private readonly Dictionary<GameObject, Finger?> fingers = new();

    public bool Completed { get; private set; }

    /// <summary>Whether the finger shows on this object now.</summary>
    public bool Showing(GameObject o) => fingers.ContainsKey(o);

    /// <summary>The finger on an object, shown at a point of the world; nothing once the tutorial is complete.</summary>
    public void Show(GameObject o, System.Numerics.Vector2 at)
    {
        if (Completed) return;
        StopTaping(o);
        fingers[o] = Fingers.ShowFinger(at);
    }

    public void TapObject(GameObject o)
    {
        if (!Completed) VornDebugExtensions.Log(VornDebug.Game, "шось тапнув");
    }

    /// <summary>The object's finger goes, and the object is forgotten.</summary>
    public void StopTaping(GameObject o)
    {
        if (!fingers.Remove(o, out var finger)) return;
        Fingers.HideFinger(finger);
    }

    /// <summary>Every finger goes, and none shows again.</summary>
    public void Complate()
    {
        foreach (var o in fingers.Keys.ToList()) StopTaping(o);
        Completed = true;
    }
}
