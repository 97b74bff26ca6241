/*
 * Runs one appearance of a throwing target, from activation to deactivation. OnEnable restores
 * health and starts the walk out with a balloon from BallPool; the end of that walk starts
 * DelayedShoot, which throws and then hands over to HideEnemyWithDelay. TakeDamage either restarts
 * the wait for the throw or, at no health left, goes through KillEnemy straight to the walk back.
 * That walk ends in GameController.ReturnEnemy, which deactivates the object, so the next
 * activation begins afresh.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// One of the family at a hiding place: steps out, stands, throws a water balloon at the child and goes back.
/// The spray knocks it out; every hit before that puts its throw off.
/// </summary>
public sealed class Enemy : Component, IPopUpTarget
{
    private const float StepTime = 1;
    private const float ThrowLeaves = 0.85f;
    private const float HideAfterThrow = 1;
    private const float KnockOutDelay = 0.4f;
    private static readonly Vector3 ThrownScale = new(0.2f);
    private const int ThrownOrder = 20;

    public required Figure Figure { get; init; }
    public required float _startPosition { get; init; }
    public required float _endPosition { get; init; }
    public float _shootingDelay { get; init; } = 2.5f;
    public float _shootingDuration { get; init; } = 1.5f;
    public string _walkingAnimationName { get; init; } = "walk";
    public string _idleAnimationName { get; init; } = "idle";
    public float _health { get; init; } = 1000;
    public int _sortingLayer { get; init; }
    public required Transform m_BalParent { get; init; }
    public required Collider2D _collider { get; init; }

    /// <summary>
    /// Set by GameController when it activates the target, and read at the end of the walk back to
    /// say which record to return.
    /// </summary>
    public CharacterPoint? characterPoint { get; set; }
    public Ball? _ball;
    private Vector3 _localScale;
    private Routine? shooting;
    /// <summary>
    /// True for the length of one TakeDamage call, so a hit reported from inside that call is
    /// refused.
    /// </summary>
    private bool _isHitting;

    public float MaxHealth => _health;
    public float CurrHealth { get; private set; }
    public bool Hidden { get; private set; }

    protected override void Awake() => _localScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        ResetEnemy();
        ShowEnemy();
    }

    protected override void OnDisable()
    {
        // Both are needed: the walks and the pending throw are tweens on this Transform, while the
        // waits are routines.
        Tweens.Kill(Transform);
        StopAllRoutines();
        // A balloon still in hand goes with its holder and is free for the pool again.
        if (_ball is { isFly: false } held && held.Transform.Parent == m_BalParent) held.GameObject.SetActive(false);
    }

    public void ResetEnemy()
    {
        StopAllRoutines();
        Hidden = false;
        CurrHealth = _health;
        _collider.Enabled = true;
    }

    public void ShowEnemy()
    {
        Transform.LocalScale = _localScale;
        _ball = BallPool.Instance?.GetObject();
        _ball?.Init(m_BalParent, Vector3.One, _sortingLayer + 1, flip: FacesRight, Name);
        Figure.Play(_walkingAnimationName);
        Face(_endPosition);
        Transform.LocalMoveXTo(_endPosition, StepTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            Figure.Play(_idleAnimationName);
            shooting = StartRoutine(DelayedShoot(_shootingDelay));
        });
    }

    /// <summary>
    /// With the default times and no hits, counted from activation: the walk ends at 1 s,
    /// ShootPlayer runs at 3.5 s, the balloon leaves at 4.35 s, hiding is started at 5 s, the walk
    /// back begins at 6 s and ends at 7 s.
    /// </summary>
    public IEnumerator<object?> DelayedShoot(float delay)
    {
        yield return Wait.Seconds(delay);
        ShootPlayer();
        yield return Wait.Seconds(_shootingDuration);
        // Started as a routine of its own because it stops the one held in shooting, which is the
        // one running here.
        StartRoutine(HideEnemyWithDelay(HideAfterThrow));
    }

    public void ShootPlayer()
    {
        Figure.Animation.State.SetAnimation(0, "WaterGunThrow", false);
        Figure.Animation.State.AddAnimation(0, _idleAnimationName, true, 0);
        GameController.Instance?.AddMistake();
        // The local copy ties the delayed throw to this balloon, even if _ball is given another
        // before the call comes.
        var ball = _ball;
        Tweens.DelayedCall(ThrowLeaves, () =>
        {
            if (ball is { IsDestroyed: false }) ball.Throw(ThrownScale, ThrownOrder);
        }).SetTarget(Transform);
    }

    public IEnumerator<object?> HideEnemyWithDelay(float time)
    {
        yield return Wait.Seconds(time);
        if (!GameObject.ActiveInHierarchy) yield break;
        StopRoutine(shooting);
        // From here TakeDamage refuses hits, although the figure is still walking in view.
        Hidden = true;
        Figure.Play(_walkingAnimationName);
        RotateEnemy();
        Transform.LocalMoveXTo(_startPosition, StepTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            Figure.Play(_idleAnimationName);
            // ReturnEnemy deactivates the object and makes its records available again; a target
            // without a record just deactivates itself.
            if (characterPoint is { } point) GameController.Instance?.ReturnEnemy(point);
            else GameObject.SetActive(false);
        });
    }

    /// <summary>Takes a hit of the spray; false when refused (in hiding, knocked out already, or busy with a hit).</summary>
    public bool TakeDamage(float damage)
    {
        if (Hidden || CurrHealth <= 0 || _isHitting) return false;
        _isHitting = true;
        StopRoutine(shooting);
        Figure.Animation.State.SetAnimation(0, "WaterGunHit", false);
        Figure.Animation.State.AddAnimation(0, _idleAnimationName, true, 0);
        // Health may fall below zero: from 1000, hits of 300 leave 700, 400, 100 and then -200, so
        // the fourth knocks out.
        CurrHealth -= damage;
        if (CurrHealth <= 0)
        {
            GameController.Instance?.AddHit();
            GameController.Instance?.CreateCoin(Transform.Position + new Vector3(0, 1.2f, 0));
            KillEnemy(KnockOutDelay);
        }
        else shooting = StartRoutine(DelayedShoot(_shootingDelay));
        _isHitting = false;
        return true;
    }

    public void KillEnemy(float delay)
    {
        _collider.Enabled = false;
        // Must come before the next line, or it would stop the hiding routine as well.
        StopAllRoutines();
        StartRoutine(HideEnemyWithDelay(delay));
    }

    /// <summary>Turns to face the other way; the figures face by a turn about y.</summary>
    public void RotateEnemy() => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = FacesRight ? 180 : 0 };

    /// <summary>
    /// Face and RotateEnemy write a turn of 0 or 180 degrees; 0 counts as right and 180 as left.
    /// </summary>
    private bool FacesRight => MathF.Abs(Transform.LocalEulerAngles.Y) < 90;

    private void Face(float localX) =>
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = localX < Transform.LocalPosition.X ? 180 : 0 };
}
