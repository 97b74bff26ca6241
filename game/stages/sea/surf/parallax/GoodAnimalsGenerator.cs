using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>
/// Picks which of the sea's animals are the ones of this ride: that many, each once, shown small as copies under
/// it; the spawner comes by them more often than by the others.
/// </summary>
public sealed class GoodAnimalsGenerator : Component
{
    public const float ShownScale = 0.8f;

    public required List<GameObject> animalsList { get; init; }
    public int animalsCount { get; init; }

    private readonly List<string> good = new();

    public IReadOnlyList<string> GoodAnimalsList => good;

    protected override void Awake()
    {
        for (var i = 0; i < animalsCount && animalsList.Count > 0; i++)
        {
            var template = animalsList[Engine.Random.Next(animalsList.Count)];
            var copy = GameObject.Instantiate(template, Transform);
            copy.Name = template.Name;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = new Vector3(ShownScale, ShownScale, 1);
            good.Add(template.Tag);
            animalsList.Remove(template);
        }
    }
}
