using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;

namespace s14update;

/// <summary>
/// The family's seven open passports along the counter, each tagged with its owner's name. A passport that has
/// its ticket closes: the one closed passport is laid over it and carried to Diradu's pile.
/// </summary>
public sealed class Passport : Component
{
    public const float CloseSeconds = 1.5f;
    public const float PulseSeconds = 0.35f;

    public required GameObject closePassport { get; init; }
    public required Vector2 closePassportPoint { get; init; }
    public Vector3 scaleStartSize { get; init; } = Vector3.One;
    public Vector3 scaleBigSize { get; init; } = new(1.2f, 1.2f, 1.2f);
    public float tipsStepDelay { get; init; } = 0.3f;

    /// <summary>Whether a tag is one of the members' names that the passports carry.</summary>
    public static bool IsMember(string? tag) => Enum.TryParse<Players>(tag, out var member) && member != Players.none;

    /// <summary>The open passports with that tag, as laid on the counter.</summary>
    public IEnumerable<Transform> Tagged(string tag)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is var child && child.GameObject.Tag == tag) yield return child;
    }

    public Transform? GetCurrentPassport(string tag) => Tagged(tag).FirstOrDefault();

    public void PassportGoOut(string tag)
    {
        foreach (var child in Tagged(tag).ToList())
        {
            closePassport.SetActive(true);
            closePassport.Transform.Position2 = child.Position2;
            Tweens.Kill(child);
            child.GameObject.SetActive(false);
            Tweens.Kill(closePassport.Transform);
            closePassport.Transform.MoveTo(closePassportPoint, CloseSeconds);
        }
    }

    /// <summary>
    /// The passport breathes from the size it lies at up to full size and back, for as long as it is open: the
    /// one whose ticket is being checked.
    /// </summary>
    public void Breathe(string tag)
    {
        foreach (var child in Tagged(tag))
        {
            Tweens.Kill(child);
            child.ScaleTo(Vector3.One, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Grows and shrinks twice, to say "this one".</summary>
    public void TipsScale(string tag)
    {
        foreach (var child in Tagged(tag)) Pulse.Twice(child, scaleBigSize, scaleStartSize, tipsStepDelay);
    }
}
