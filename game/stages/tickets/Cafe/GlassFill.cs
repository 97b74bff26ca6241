using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>The juice in the glass: each caught drop lays a band of its colour on the ones before, so a good game fills it.</summary>
public sealed class GlassFill : Component
{
    /// <summary>The band pictures are drawn for a game of this many drops.</summary>
    public const int DrawnFor = 12;

    public required Sprite[] bands;
    public string SortingLayer = "Default";
    public int SortingOrder;
    private readonly List<GameObject> laid = new();

    public int Layers => laid.Count;

    public void Add(ObjectPosition colour, int dropsInGame)
    {
        var sprite = bands[(int)colour];
        var scale = (float)DrawnFor / Math.Max(1, dropsInGame);
        var band = new GameObject($"band {laid.Count}", Transform);
        band.Transform.LocalPosition = new Vector3(0, laid.Count * sprite.Size.Y * scale, 0);
        band.Transform.LocalScale = new Vector3(1, scale, 1);
        var renderer = band.AddComponent(new SpriteRenderer(sprite));
        renderer.SortingLayer = SortingLayer;
        renderer.SortingOrder = SortingOrder;
        laid.Add(band);
    }

    public void Clear()
    {
        foreach (var band in laid) band.Destroy();
        laid.Clear();
    }
}
