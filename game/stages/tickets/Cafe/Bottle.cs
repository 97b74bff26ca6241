using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// A jar of juice with its drop: each drop it lets go lowers its juice by one share and shrinks the surface, and a
/// new game fills it again. The juice is drawn from its bottom, so it sinks by growing shorter inside the jar.
/// </summary>
public sealed class Bottle : Component
{
    public const float ShrinkOverGame = 0.9f;
    public const float RefillSeconds = 0.5f;

    public required Transform drink;
    public required Transform oval;
    public required Transform topPointDrink;
    public required Transform bottomPointDrink;
    public required Drop drop;

    public int countDrop;
    public float stepMovement;
    public float stepScale;
    public Vector3 startPositionOval;
    private int remaining;
    private bool measured;

    public Drop Drop => drop;

    public int Remaining => remaining;

    /// <summary>The height of the juice's surface above the jar's inside bottom, world units.</summary>
    public float Level => oval.LocalPosition.Y - bottomPointDrink.LocalPosition.Y;

    protected override void Start() => Measure();

    public void Init(int drops)
    {
        Measure();
        remaining = countDrop = drops;
        stepMovement = (topPointDrink.LocalPosition.Y - bottomPointDrink.LocalPosition.Y) / drops;
        stepScale = ShrinkOverGame / drops;
    }

    public bool Empty() => remaining <= 0;

    public void FallingDrop(float outflowTime, float formingTimeScale, float speed)
    {
        outflow(outflowTime);
        drop.StartFalling(formingTimeScale, speed);
        remaining--;
    }

    public void outflow(float time)
    {
        var full = topPointDrink.LocalPosition.Y - bottomPointDrink.LocalPosition.Y;
        var surface = oval.LocalPosition.Y - stepMovement;
        var share = full > 0 ? Math.Clamp((surface - bottomPointDrink.LocalPosition.Y) / full, 0, 1) : 0;
        Tweens.Kill(drink);
        Tweens.Kill(oval);
        drink.ScaleTo(new Vector3(drink.LocalScale.X, share, 1), time).SetEase(Ease.Linear);
        oval.LocalMoveYTo(surface, time).SetEase(Ease.Linear);
        var s = Math.Max(0, oval.LocalScale.X - stepScale);
        oval.ScaleTo(new Vector3(s, s, 1), time).SetEase(Ease.Linear);
    }

    public void Reset()
    {
        remaining = countDrop;
        Tweens.Kill(drink);
        Tweens.Kill(oval);
        drink.ScaleTo(new Vector3(drink.LocalScale.X, 1, 1), RefillSeconds).SetEase(Ease.Linear);
        oval.LocalMoveTo(startPositionOval, RefillSeconds).SetEase(Ease.Linear);
        oval.ScaleTo(Vector3.One, RefillSeconds).SetEase(Ease.Linear);
    }

    private void Measure()
    {
        if (measured) return;
        measured = true;
        startPositionOval = oval.LocalPosition;
    }
}
