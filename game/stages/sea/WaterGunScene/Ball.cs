using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// A water balloon: held by a target, thrown at the child's view, where it bursts with a splash, or burst in
/// flight by the spray.
/// </summary>
public sealed class Ball : Component
{
    public const string SplashSound = "fx-16";
    private const float HeldTilt = 40;
    private static readonly Vector3 ArrivalScale = new(2);

    private static int _count;

    public required SpriteRenderer Renderer { get; init; }
    public required IReadOnlyList<Sprite> Skins { get; init; }

    /// <summary>The layer a thrown balloon flies on, over everything on the beach.</summary>
    public required string FlyingLayer { get; init; }

    private string? heldLayer;

    /// <summary>Seconds from the throw to the burst in front of the child.</summary>
    public float _speed { get; init; } = 2;

    public bool isFly;

    protected override void Start()
    {
        GameObject.Name = $"Ball_{_count++}";
        InitSkeleton();
    }

    /// <summary>Readies the balloon's look once: the layer it is held on, and a skin when it shows none yet.</summary>
    public void InitSkeleton()
    {
        heldLayer ??= Renderer.SortingLayer;
        if (Renderer.Sprite is null || !Skins.Contains(Renderer.Sprite)) Renderer.Sprite = Skins[0];
    }

    public void Init(Transform parent, Vector3 scale, int sortingOrder, bool flip, string parentName)
    {
        Tweens.Kill(Transform);
        GameObject.SetActive(true);
        isFly = false;
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = scale;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.Rotation = flip ? HeldTilt : -HeldTilt;
        InitSkeleton();
        Renderer.SortingLayer = heldLayer!;
        SetSkin(Engine.Random.Next(1, Skins.Count + 1));
        SetSortingOrder(sortingOrder);
    }

    public void SetSkin(int skin) => Renderer.Sprite = Skins[Math.Clamp(skin, 1, Skins.Count) - 1];

    /// <summary>A skin, and the tilt of a balloon held by someone facing right (a positive x scale) or left.</summary>
    public void SetSkin(int skin, float scaleX)
    {
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = scaleX > 0 ? HeldTilt : -HeldTilt };
        SetSkin(skin);
    }

    public void SetSortingOrder(int order) => Renderer.SortingOrder = order;

    public void Throw(Vector3 scale, int sortingOrder)
    {
        Transform.SetParent(null, worldPositionStays: true);
        Transform.LocalScale = scale;
        heldLayer ??= Renderer.SortingLayer;
        Renderer.SortingLayer = FlyingLayer;
        SetSortingOrder(sortingOrder);
        MoveToPlayerPosition(null);
    }

    /// <summary>Spins, grows and flies at the camera where it stood at the throw; there it bursts with a splash.</summary>
    public void MoveToPlayerPosition(Action? callback)
    {
        isFly = true;
        Transform.LocalEulerAngles = Vector3.Zero;
        var camera = Camera.Main?.Transform.Position2 ?? Vector2.Zero;
        var spin = 360 + Engine.Random.NextSingle() * 70;
        Transform.LocalRotateTo(spin, _speed).SetEase(Ease.Linear);
        Transform.ScaleTo(ArrivalScale, _speed).SetEase(Ease.Linear);
        Transform.MoveTo(camera, _speed).SetEase(Ease.Linear).OnComplete(() =>
        {
            callback?.Invoke();
            AudioController.PlaySound(SplashSound, StreamGroup.FX, 1, false);
            Delete();
        });
    }

    /// <summary>Bursts a balloon in flight: a splash where it is, and it is gone.</summary>
    public void Delete()
    {
        if (!isFly) return;
        isFly = false;
        GameController.Instance?.PlayWaterSplash(Transform.Position);
        GameObject.SetActive(false);
    }
}
