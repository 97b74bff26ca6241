/*
 * Classes the main camera's aspect once, in Awake, and publishes the component in a shared slot,
 * through which other code reads the stored shape.
 */
using Dromble.Engine;
using Dromble.Game.Shell;

namespace old;

public enum Aspects
{
    free = 0,
    wide = 1,
    iPad = 2,
    t1610 = 3,
    other = 4,
}

/// <summary>Records the main camera's shape for the stage code of the older stages.</summary>
public sealed class CameraAspectBehaviour : Component
{
    public Aspects aspect;

    public static CameraAspectBehaviour? instance => Published<CameraAspectBehaviour>.Current;

    protected override void Awake()
    {
        Published<CameraAspectBehaviour>.Current = this;
        // Without a main camera the screen's own aspect is classed instead. Values between the
        // ranges, such as 150, give other.
        aspect = (Camera.Main is { } camera ? AspectClass.Of(camera) : AspectClass.Of(Engine.Screen.Aspect)) switch
        {
            >= 171 and <= 179 => Aspects.wide,
            >= 130 and <= 140 => Aspects.iPad,
            >= 159 and <= 170 => Aspects.t1610,
            _ => Aspects.other,
        };
    }

    protected override void OnDestroy()
    {
        // A newer component may already hold the slot, and must keep it.
        if (instance == this) Published<CameraAspectBehaviour>.Current = null;
    }

    public Aspects GetAspect() => aspect;
}
