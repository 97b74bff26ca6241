using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast;

/// <summary>
/// A living member of the cast: blinks on its own and moves its mouth only while its own voice sounds. The
/// motions come from its <see cref="RigAnimation"/>; the ears trail through a lag constraint beside it.
/// </summary>
public sealed class Figure : Component, IRigConstraint
{
    private const float BlinkLength = 0.13f;
    private const float MinBlinkGap = 2.2f;
    private const float MaxBlinkGap = 4.8f;

    /// <summary>Mouth shapes while speaking, changing this many times a second.</summary>
    private const float MouthRate = 9;
    private static readonly string[] MouthShapes = { "open", "round", "wide", "open", "smile", "round" };

    private float untilBlink = MinBlinkGap;
    private float blinkLeft;
    private float speechTime;
    private bool blinkShut;
    private bool mouthMoved;

    public required string FigureName { get; init; }
    public required Motions.Proportions Proportions { get; init; }

    /// <summary>The source that plays this figure's lines; the mouth moves while it plays.</summary>
    public AudioSource? Voice { get; set; }

    /// <summary>Another way to say the figure is speaking, for lines played elsewhere.</summary>
    public Func<bool>? Speaking { get; set; }

    public bool IsSpeaking => Voice is { IsDestroyed: false, IsPlaying: true } || Speaking?.Invoke() == true;

    public RigAnimation Animation => GameObject.RequireComponent<RigAnimation>();

    /// <summary>Ground speed at which a walk's feet do not slide, scaled with the figure.</summary>
    public float WalkSpeed => Proportions.WalkSpeed * MathF.Abs(Transform.LossyScale.X);

    public float RunSpeed => Proportions.RunSpeed * MathF.Abs(Transform.LossyScale.X);

    /// <summary>Plays one of the figure's animations on track 0; an unknown name is an error naming the figure.</summary>
    public TrackEntry Play(string animation, bool loop = true) => Animation.State.SetAnimation(0, animation, loop);

    public float Duration(string animation) => Animation.Data.Duration(animation);

    protected override void Awake() => untilBlink = Gap();

    public void ApplyTo(Rig rig, float deltaTime)
    {
        Blink(rig, deltaTime);
        Mouth(rig, deltaTime);
    }

    private void Blink(Rig rig, float dt)
    {
        if (rig.FindSlot("eyes") is not { } eyes) return;
        if (blinkLeft > 0)
        {
            blinkLeft -= dt;
            if (eyes.AttachmentName == "open")
            {
                rig.SetAttachment("eyes", "shut");
                blinkShut = true;
            }
            return;
        }
        if (blinkShut && eyes.AttachmentName == "shut") rig.SetAttachment("eyes", "open");
        blinkShut = false;
        untilBlink -= dt;
        if (untilBlink > 0) return;
        untilBlink = Gap();
        blinkLeft = BlinkLength;
    }

    private void Mouth(Rig rig, float dt)
    {
        if (rig.FindSlot("mouth") is null) return;
        if (!IsSpeaking)
        {
            if (mouthMoved) rig.SetAttachment("mouth", rig.Slot("mouth").Data.Attachment);
            mouthMoved = false;
            speechTime = 0;
            return;
        }
        speechTime += dt;
        mouthMoved = true;
        rig.SetAttachment("mouth", MouthShapes[(int)(speechTime * MouthRate) % MouthShapes.Length]);
    }

    private float Gap() => MinBlinkGap + (float)Engine.Random.NextDouble() * (MaxBlinkGap - MinBlinkGap);
}
