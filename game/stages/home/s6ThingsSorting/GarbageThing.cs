using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>Rubbish that is not coming on holiday: it goes on the sofa, and Revu says so whenever it is picked up.</summary>
public sealed class GarbageThing : MovingBase
{
    public const string GarbageTag = "Garbage";

    public readonly string[] phrases = { "rz-12", "rz-13", "rz-14", "rz-15", "rz-16" };

    /// <summary>The sofa's sparkle, shown while this piece is held.</summary>
    public required ParticleSystem _particleSystem { get; init; }

    protected override void Start()
    {
        OnPointerDownAction += () => _particleSystem.Play();
        OnPointerUpAction += () => _particleSystem.Stop();
    }

    public override void PlayThingPhrase() =>
        ThingsSorting.Instance!.RevuSayPhrase(phrases[Engine.Random.Next(phrases.Length)]);

    /// <summary>Laid on the sofa for good: the drag ends where it is, and it can no longer be picked up.</summary>
    public void LayDown(Vector2 at, int order)
    {
        isInteractible = false;
        Settle();
        _sr.SortingOrder = order;
        Transform.Position = new Vector3(at, Transform.Position.Z);
    }
}
