using Dromble.Engine;
using Dromble.Game.Shell.Hints;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The cockpit's hint finger, on an object of its own in the scene: one finger that comes to the press the cockpit
/// waits for, small on a panel seen close up and full size on the lever and the radio seen from the seats. It
/// belongs to its visit and goes with the scene; while it lives it is the <see cref="Instance"/>, and a second one
/// made beside it removes its own object at once, so the cockpit never shows two fingers.
/// </summary>
public sealed class CockpitFingerTutorial : Component
{
    public static CockpitFingerTutorial? Instance
    {
        get => Published<CockpitFingerTutorial>.Current;
        private set => Published<CockpitFingerTutorial>.Current = value;
    }

    /// <summary>The finger's hints, the close-up one first.</summary>
    public IReadOnlyList<IdleHint> Hints => GameObject.GetComponents<IdleHint>().ToArray();

    /// <summary>Builds the finger's object with the scene, its two sizes of hint sharing one finger.</summary>
    public static CockpitFingerTutorial Make(IEnumerable<IdleHint> hints)
    {
        var o = new GameObject("Cockpit finger");
        foreach (var hint in hints) IdleHint.AddTo(o, hint);
        return o.AddComponent(new CockpitFingerTutorial());
    }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
