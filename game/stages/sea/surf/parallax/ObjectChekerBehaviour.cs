using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>
/// A zone the scenery's spawn points pass through. As a spawner it puts an animal on a spawn point now and then,
/// more often one of the ride's own; as a destroyer it clears the animal off a point going by.
/// </summary>
public sealed class ObjectChekerBehaviour : Component, ITriggerHandler2D
{
    public enum Status
    {
        destroyer = 0,
        spawner = 1,
    }

    public const string SpawnPointTag = "spawnPoint";
    public static readonly Vector3 AnimalOffset = new(0, 0.5f, 0);

    public Status CheckerState { get; init; } = Status.spawner;
    public float spawnChance { get; init; } = 0.5f;
    public float goodSpawnChance { get; init; } = 0.5f;
    public GoodAnimalsGenerator? goodAnimalExemple { get; init; }
    public List<GameObject> animalsForSpawn { get; init; } = new();
    public List<GameObject> goodAnimals { get; } = new();
    public List<GameObject> badAnimals { get; } = new();
    public List<Transform> spawnPoints { get; } = new();

    protected override void Start()
    {
        if (CheckerState == Status.destroyer) return;
        foreach (var a in animalsForSpawn) a.SetActive(true);
        foreach (var tag in goodAnimalExemple?.GoodAnimalsList ?? Array.Empty<string>())
        {
            if (animalsForSpawn.FirstOrDefault(a => a.Tag == tag) is not { } found) continue;
            animalsForSpawn.Remove(found);
            goodAnimals.Add(found);
        }
        badAnimals.AddRange(animalsForSpawn);
        animalsForSpawn.Clear();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(SpawnPointTag)) return;
        var point = other.Transform;
        if (CheckerState == Status.destroyer)
        {
            if (point.ChildCount > 0) point.GetChild(0).GameObject.Destroy();
            return;
        }
        var random = Engine.Random;
        if (random.NextDouble() > spawnChance || goodAnimals.Count == 0) return;
        var list = random.NextDouble() <= goodSpawnChance ? goodAnimals : badAnimals;
        // The list is looked at before a template is drawn from it: there may be no other animals at all.
        if (point.ChildCount > 0 || list.Count == 0) return;
        var template = list[random.Next(list.Count)];
        var animal = GameObject.Instantiate(template, point);
        animal.Name = template.Name;
        animal.Transform.LocalPosition = AnimalOffset;
        if (animal.GetComponent<AnimalScript>() is { } script) script.Enabled = true;
    }
}
