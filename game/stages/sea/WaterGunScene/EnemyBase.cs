/*
 * Runs a target that walks out, stands with its balloon and has no timer to send it back. OnEnable
 * restores its state and starts Show, which prepares the balloon, walks to _endPosition and leaves
 * the figure idle. TakeDamage lowers the health and at zero calls KillEnemy, which waits briefly
 * and then starts Hide. Hide walks back and gives the record to GameController, which deactivates
 * the object until it is picked again.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// A target that steps out with a balloon and never throws it: the family's dog, who trots out from his
/// hiding place with a balloon in his mouth and wags there until the spray knocks him out. Such a knock-out
/// counts like any other, but brings no coin.
/// </summary>
public sealed class EnemyBase : Component, IPopUpTarget
{
    private const float StepTime = 1;
    private const float KnockOutDelay = 0.4f;
    private const int Skins = 5;

    public required Figure Figure { get; init; }
    public required float _startPosition { get; init; }
    public required float _endPosition { get; init; }
    public string _walkingAnimationName { get; init; } = "walk";
    public string _idleAnimationName { get; init; } = "idle";
    public float _health { get; init; } = 1000;
    public int _sortingLayer { get; init; }
    public required Transform m_BalParent { get; init; }
    public required BoxCollider2D _collider { get; init; }

    /// <summary>The balloon he carries; a copy of it is made the first time he steps out.</summary>
    public required Ball m_BallGO { get; init; }

    public CharacterPoint? characterPoint { get; set; }
    public float CurrHealth { get; private set; }
    public bool Hidden { get; private set; }
    public float MaxHealth => _health;

    /// <summary>The balloon in his mouth, his own from the first time he steps out.</summary>
    public Ball? Held { get; private set; }

    private Vector3 _localScale;
    private Routine? show;
    /// <summary>
    /// The pending start of Hide, kept so that disabling, resetting or another KillEnemy can cancel
    /// it.
    /// </summary>
    private Tween? _deleyedHide;

    protected override void Awake() => _localScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        ResetEnemy();
        // Hide switches the collider off, so each new appearance has to switch it on again.
        _collider.Enabled = true;
        show = StartRoutine(Show());
    }

    protected override void OnDisable() => Kill(ref _deleyedHide);

    public void ResetEnemy()
    {
        Kill(ref _deleyedHide);
        Hidden = false;
        CurrHealth = _health;
    }

    private IEnumerator<object?> Show()
    {
        // The copy is kept between appearances and made anew only if it has been destroyed; the
        // lines below reset its parent, place and scale each time.
        if (Held is null || Held.IsDestroyed)
        {
            Held = GameObject.Instantiate(m_BallGO.GameObject, m_BalParent).RequireComponent<Ball>();
            Held.InitSkeleton();
        }
        Held.GameObject.SetActive(true);
        Held.Transform.SetParent(m_BalParent, worldPositionStays: false);
        Held.Transform.LocalPosition = Vector3.Zero;
        Held.Transform.LocalScale = Vector3.One;
        // The upper bound is exclusive, so the skin number runs from 1 to 5.
        Held.SetSkin(Engine.Random.Next(1, Skins + 1), FacesRight ? 1 : -1);
        Held.SetSortingOrder(_sortingLayer + 1);
        Transform.LocalScale = _localScale;
        Figure.Play(_walkingAnimationName);
        Face(_endPosition);
        // The routine waits on the tween, so the idle animation starts once the walk is done.
        yield return Transform.LocalMoveXTo(_endPosition, StepTime).SetEase(Ease.Linear);
        Figure.Play(_idleAnimationName);
    }

    public bool TakeDamage(float damage)
    {
        // The health check covers the 0.4 seconds after a knock-out, when Hidden is still false
        // and the collider still on; without it a further hit would count twice.
        if (Hidden || CurrHealth <= 0) return false;
        CurrHealth -= damage;
        Figure.Animation.State.SetAnimation(0, "WaterGunHit", false);
        Figure.Animation.State.AddAnimation(0, _idleAnimationName, true, 0);
        // Exactly zero is a knock-out too: from 1000, the fourth hit of 250 ends it.
        if (CurrHealth <= 0)
        {
            GameController.Instance?.AddHit();
            KillEnemy(KnockOutDelay);
        }
        return true;
    }

    public void KillEnemy(float delay)
    {
        Kill(ref _deleyedHide);
        StopRoutine(show);
        // Stops a walk out that is still under way. It has to precede the delayed call, which is
        // set on the same Transform and would be killed with it.
        Tweens.Kill(Transform);
        _deleyedHide = Tweens.DelayedCall(delay, () =>
        {
            if (GameObject.ActiveInHierarchy) StartRoutine(Hide());
        }).SetTarget(Transform);
    }

    private IEnumerator<object?> Hide()
    {
        // Set before the walk back, so the target refuses hits and GameModeController.Hint stops
        // pointing at it.
        Hidden = true;
        _collider.Enabled = false;
        Figure.Play(_walkingAnimationName);
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = FacesRight ? 180 : 0 };
        yield return Transform.LocalMoveXTo(_startPosition, StepTime).SetEase(Ease.Linear);
        Figure.Play(_idleAnimationName);
        if (characterPoint is { } point) GameController.Instance?.ReturnEnemy(point);
        else GameObject.SetActive(false);
    }

    private bool FacesRight => MathF.Abs(Transform.LocalEulerAngles.Y) < 90;

    /// <summary>
    /// Compares with the present place, so it must run before the walk: from x 5 to x 2 gives a
    /// turn of 180, from 2 to 5 gives 0.
    /// </summary>
    private void Face(float localX) =>
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = localX < Transform.LocalPosition.X ? 180 : 0 };

    /// <summary>
    /// Takes the field by reference so that it is cleared as well; a null or finished tween is
    /// simply dropped.
    /// </summary>
    private static void Kill(ref Tween? tween)
    {
        if (tween is { IsActive: true }) tween.Kill();
        tween = null;
    }
}
