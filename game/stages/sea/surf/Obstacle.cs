using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf.Parallax;

namespace Dromble.Game.Stages.Sea.Surf;

public enum ItemType
{
    Obstacle = 0,
    Coin = 1,
    TimeItem = 2,
}

/// <summary>
/// Something on the water (a buoy, a coin, a clock): it drifts with the water at the scroller's speed, so it stops
/// while the water stands, and goes once it has drifted past the screen's left edge.
/// </summary>
public sealed class Obstacle : Component
{
    /// <summary>The water's speed over the speed of the scenery it floats on.</summary>
    public const float DriftShare = 1 / 2.5f;

    public const float destroyPointX = -12;

    public required ItemType _itemType { get; init; }
    public bool _animatedDeactivation { get; init; }
    public required SpriteRenderer _spriteRend { get; init; }

    private LayerParallax? parallax;

    protected override void Start() => parallax = GameObject.FindWithTag(LayerParallax.Tag)?.GetComponent<LayerParallax>();

    protected override void Update()
    {
        if (parallax is null) return;
        Transform.Position -= new Vector3(MathF.Abs(parallax.Speed) * DriftShare * Time.DeltaTime, 0, 0);
        if (Transform.Position.X <= destroyPointX) GameObject.Destroy();
    }

    /// <summary>Taken or hit: a coin flies to the counter; anything else blinks twice and goes, or goes at once.</summary>
    public void Deactivate()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>()) c.Enabled = false;
        if (_itemType == ItemType.Coin)
        {
            Scene16minigame9.Instance?.FlyCoin(Transform.Position2);
            GameObject.SetActive(false);
            GameObject.Destroy();
            return;
        }
        if (!_animatedDeactivation)
        {
            GameObject.Destroy();
            return;
        }
        _spriteRend.ColorTo(Color.White.WithAlpha(0.4f), 0.2f).SetLoops(4, LoopType.Yoyo).SetTarget(this).OnComplete(() => GameObject.Destroy());
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
