namespace Dromble.Engine.Rigs;

/// <summary>
/// Animates the <see cref="RigRenderer"/> on its object: advances its <see cref="RigState"/> on the game clock,
/// poses the rig, then applies the object's <see cref="IRigConstraint"/>s. <see cref="AnimationName"/> is the
/// simple face: setting it plays that animation on track 0 with <see cref="Loop"/>.
/// </summary>
public sealed class RigAnimation : Component
{
    private RigRenderer? renderer;
    private RigState? state;

    /// <summary>A new object that draws and animates a figure of this data.</summary>
    public static RigAnimation Create(RigData data, string? name = null, Transform? parent = null)
    {
        var o = new GameObject(name ?? data.Name, parent);
        o.AddComponent(new RigRenderer(new Rig(data)));
        return o.AddComponent(new RigAnimation());
    }

    public RigRenderer Renderer => renderer ??= GameObject.RequireComponent<RigRenderer>();
    public Rig Rig => Renderer.Rig;
    public RigData Data => Rig.Data;
    public RigState State => state ??= new RigState(Data);

    /// <summary>Whether an animation started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of every track (the state's time scale).</summary>
    public float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Advance on real time rather than game time (for menus over a paused game).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The animation on track 0. Setting another name starts it; null or "" clears the track.</summary>
    public string? AnimationName
    {
        get => State.GetCurrent(0) is { IsEmpty: false } e ? e.Animation.Name : null;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                State.ClearTrack(0);
                return;
            }
            if (value == AnimationName) return;
            State.SetAnimation(0, value, Loop);
        }
    }

    protected override void LateUpdate()
    {
        var dt = UnscaledTime ? Engine.Clock.UnscaledDeltaTime : Engine.Clock.DeltaTime;
        Step(dt);
    }

    /// <summary>Advances, poses and constrains the rig by a span of time; the frame loop calls it once a frame.</summary>
    public void Step(float deltaTime)
    {
        State.Update(deltaTime);
        State.Apply(Rig);
        foreach (var constraint in GameObject.GetComponents<IRigConstraint>())
        {
            if (constraint is Component { Enabled: false }) continue;
            constraint.ApplyTo(Rig, deltaTime);
        }
        Rig.UpdateWorld();
    }
}
