using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.TrayRun;

/// <summary>The endless row of tables: a new one ahead of the girl, an old one taken away behind her, once a second.</summary>
public sealed partial class Scene8
{
    /// <summary>Where the last table of the scene stands; the first new one comes <see cref="distanceX"/> after it.</summary>
    public const float FirstTableX = 16.61f;
    public const float distanceX = 18.7f;

    /// <summary>A table is added while the last one is less than this ahead of the girl, and taken away this far behind her.</summary>
    public const float AheadToAdd = 10;
    public const float BehindToRemove = 30;

    /// <summary>The foods a table can carry, at least seven: six for the menu and one never on it.</summary>
    public required IReadOnlyList<Scene8_Food> list_FoodSource { get; init; }

    /// <summary>The table that new ones are copied from.</summary>
    public required GameObject goEelementsSource { get; init; }

    public List<Scene8_Food> list_RandomFoodSource { get; } = new();
    public List<GameObject> list_Tables { get; } = new();
    public List<Scene8_Food> list_AllFoodOnScene { get; } = new();
    public float lastXpos;
    public int iteratorCounter = 1;

    public void RandomizeFood()
    {
        list_RandomFoodSource.Clear();
        list_RandomFoodSource.AddRange(list_FoodSource.Select((f, i) => (f, key: Engine.Random.Next())).OrderBy(p => p.key).Select(p => p.f));
    }

    /// <summary>The next kind of food in the shuffled cycle; the first is the third shuffled food, as the count starts at 1.</summary>
    public int IteratorNum()
    {
        iteratorCounter++;
        if (iteratorCounter <= list_RandomFoodSource.Count - 1) return iteratorCounter;
        iteratorCounter = 0;
        return 0;
    }

    public Vector3 TablePos()
    {
        lastXpos += distanceX;
        return new Vector3(lastXpos, 0, 0);
    }

    public void InstantiateTable()
    {
        var table = GameObject.Instantiate(goEelementsSource, goEelementsSource.Transform.Parent);
        table.Name = "Table";
        table.Transform.Position = TablePos();
        table.SetActive(true);
        table.RequireComponent<Scene8_Table>().InstantiateFood(list_RandomFoodSource[IteratorNum()], list_RandomFoodSource[IteratorNum()], list_RandomFoodSource[IteratorNum()]);
        list_Tables.Add(table);
    }

    private IEnumerator<object?> UpdateTableChecker()
    {
        for (; ; )
        {
            var girl = Binni.Transform.Position.X;
            if (lastXpos - girl < AheadToAdd) InstantiateTable();
            if (list_Tables.FirstOrDefault(t => t.Transform.Position.X < girl - BehindToRemove) is { } old)
            {
                list_Tables.Remove(old);
                Destroy(old);
            }
            list_AllFoodOnScene.RemoveAll(f => f.IsDestroyed);
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>A food on a table joins the run: whether it is on the menu, and, once the run is on, whether it still blinks.</summary>
    public void FoodOnSceneAdd(Scene8_Food food)
    {
        list_AllFoodOnScene.Add(food);
        food.isThisWantedFood = podnos.CheckAmIWantThisFood(food);
        if (game) food.isHelperEnabled = !podnos.CheckAmIAlreadyHaveSameFood(food);
    }
}
