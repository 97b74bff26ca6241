using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// The juice in the glass: each caught drop lays a band of its colour on the ones before, a band the height of the
/// glass's inside over the drops of the game, so a game with every drop caught fills the glass to its brim and no
/// further.
/// </summary>
public sealed class GlassFill : Component
{
    /// <summary>A jar's juice in the glass: its colour, and the lighter top of its band.</summary>
    public readonly record struct Juice(Color Main, Color Light);

    /// <summary>The juices by jar, in the jars' order.</summary>
    public required Juice[] juices;

    /// <summary>The inside of the glass from this object (its inside bottom, middle) up to the brim, in its own units.</summary>
    public required Vector2 inside;

    public string SortingLayer = "Default";
    public int SortingOrder;

    /// <summary>The share of a band that its lighter top takes.</summary>
    public const float LightShare = 0.3f;

    private readonly List<GameObject> laid = new();

    public int Layers => laid.Count;

    /// <summary>The height of the juice, in this object's own units.</summary>
    public float Level { get; private set; }

    public void Add(ObjectPosition colour, int dropsInGame)
    {
        var juice = juices[(int)colour];
        var height = inside.Y / Math.Max(1, dropsInGame);
        if (Level + height > inside.Y + 1e-4f) return;
        var band = new GameObject($"band {laid.Count}", Transform);
        band.Transform.LocalPosition = new Vector3(0, Level, 0);
        Part(band, juice.Main, height * (1 - LightShare), 0);
        Part(band, juice.Light, height * LightShare, height * (1 - LightShare));
        Level += height;
        laid.Add(band);
    }

    private void Part(GameObject band, Color colour, float height, float bottom)
    {
        var part = new GameObject("juice", band.Transform);
        part.Transform.LocalPosition = new Vector3(0, bottom + height / 2, 0);
        // A hair taller than its share, so no seam of the glass shows between two bands.
        part.AddComponent(new SpriteRenderer(Sprite.Solid(new Vector2(inside.X, height + 0.005f)))
        {
            Color = colour,
            SortingLayer = SortingLayer,
            SortingOrder = SortingOrder,
        });
    }

    public void Clear()
    {
        foreach (var band in laid) band.Destroy();
        laid.Clear();
        Level = 0;
    }
}
