using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// Shows the tap on a rocket: the stage's one finger, put where the rocket is and taken away again. The finger
/// is the stage's idle hint's own, so a hint and a rocket's tap never show two fingers.
/// </summary>
public sealed class FingerTutotialFire : Component
{
    public static FingerTutotialFire? instance
    {
        get => Published<FingerTutotialFire>.Current;
        private set => Published<FingerTutotialFire>.Current = value;
    }

    /// <summary>The stage's idle hint, whose finger this shows.</summary>
    public required IdleHint Hints { get; init; }

    /// <summary>Where the finger shows the tap; the stage's hint reads it when the finger is given.</summary>
    public Vector2 At { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The finger tapping at a point of the world; the finger it shows, once it is up.</summary>
    public Finger? ShowFinger(Vector2 position)
    {
        At = position;
        Hints.Give();
        return Hints.Finger;
    }

    /// <summary>Takes the finger away.</summary>
    public void HideFinger(Finger? finger) => Hints.Rest();
}
