using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.TrayRun;

/// <summary>One place on the close look at the tray.</summary>
public sealed record FoodTablePlace(Transform position);

/// <summary>The close look at the tray: the tray's foods laid out big, to be tapped off, and the button that goes on.</summary>
public sealed class Scene8_FoodTable : Component
{
    public required IReadOnlyList<Transform> Places { get; init; }
    public required Scene8_Podnos podnos { get; init; }

    public List<FoodTablePlace> list_FoodTablePlace { get; } = new();

    protected override void Awake()
    {
        list_FoodTablePlace.AddRange(Places.Select(p => new FoodTablePlace(p)));
        GameObject.SetActive(false);
    }

    public void OpenTable()
    {
        GameObject.SetActive(true);
        var size = restScale ??= Transform.LocalScale.X;
        Transform.LocalScale = new System.Numerics.Vector3(size * 0.6f, size * 0.6f, 1);
        Transform.ScaleTo(size, 0.25f).SetEase(Ease.OutBack);
        podnos.OpenTable(list_FoodTablePlace.Select(p => p.position).ToList());
    }

    private float? restScale;

    public void CloseTable()
    {
        podnos.ReturnFromTable();
        GameObject.SetActive(false);
    }
}
