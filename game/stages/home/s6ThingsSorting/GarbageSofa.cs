using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The sofa takes the rubbish: each piece dropped on it is laid on a free one of its seven spots (its first
/// seven children), the first piece on spot 0 and the rest on spots drawn at random.
/// </summary>
public sealed class GarbageSofa : Component, ITriggerHandler2D
{
    public const int Spots = 7;
    public const int LaidOrder = 2;
    public const string LaidSound = "Soft_landing";

    public int positionsIndex;
    public List<int> placedAt = new();

    /// <summary>The sofa's sparkle, shown while a piece of rubbish is held.</summary>
    public required ParticleSystem _particleSystem { get; init; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(GarbageThing.GarbageTag)) return;
        if (other.GameObject.GetComponent<GarbageThing>() is not { isInteractible: true } garbage) return;
        var spot = Transform.GetChild(NextSpot());
        garbage.LayDown(spot.Position2, LaidOrder);
        _particleSystem.Stop();
        AudioController.PlaySound(LaidSound, StreamGroup.FX, 1, false);
    }

    /// <summary>
    /// The spot for the next piece. Once all seven are taken the sofa starts over, so an eighth piece shares a
    /// spot instead of waiting forever for a free one.
    /// </summary>
    public int NextSpot()
    {
        if (placedAt.Count >= Spots) placedAt.Clear();
        while (placedAt.Contains(positionsIndex)) positionsIndex = Engine.Random.Next(Spots);
        placedAt.Add(positionsIndex);
        return positionsIndex;
    }
}
