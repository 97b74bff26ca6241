using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The child's water weapon at the bottom of the screen: it turns to the finger and sprays, a held weapon while
/// the finger stays down and the others once a touch, until its water is spent and the battle is lost. Where the
/// water lands it hurts, and shows by how much.
/// </summary>
public sealed class WaterWeapon : Component
{
    public const string HitSound = "HitEnemy";
    public const string DamageTextTag = "damageText";

    /// <summary>A held stream's last drops fly on this long after the finger lifts, then it is switched off.</summary>
    private const float HeldStreamOff = 0.6f;
    private const float TapStreamOff = 2;
    private const float LossDelay = 0.1f;
    private const float TapWater = 0.01f;
    private const float HeldLifePerUnit = 0.4f;
    private const float WaterLifePerUnit = 0.12f;
    private const float BubbleLifePerUnit = 0.17f;
    private const float UpAngle = 15;
    private const float UpAngleFromTheLeft = 340;

    public required Transform _damageTextParent { get; init; }
    public required IReadOnlyList<Weapon> _weapons { get; init; }
    public int _index;
    public GameObject? _gun;
    public Transform? _nosePosition;
    public GameObject? _waterStream;
    private Tween? _waterDeactivationTween;
    public Vector2 _lastMousePosition;
    public float _distance;
    private readonly List<Tween> _tweens = new();
    public readonly List<GameObject> _pooledObjects = new();
    public bool _isShooting;
    public float _maxAmmo;
    public float _currAmmo;
    private ParticleType _particleType;
    private bool _isSoundPlaying;
    private WeaponData? data;

    /// <summary>The damage of one hit of the chosen weapon.</summary>
    public float Damage => data?.WeaponDamage ?? 0;

    /// <summary>The share of the water left, from 1 when play starts to 0 when it is spent.</summary>
    public float WaterLeft => _maxAmmo <= 0 ? 0 : Math.Clamp(1 - _currAmmo / _maxAmmo, 0, 1);

    public WeaponType? Type => data?.WeaponType;

    protected override void Start()
    {
        var game = GameController.Instance ?? throw new InvalidOperationException("The weapon has no battle.");
        data = game.SelectedWeaponData;
        _maxAmmo = data?.WeaponAmmo ?? 0;
        foreach (var w in _weapons)
            foreach (var drawing in new[] { w.weaponUp, w.weaponSideLeft, w.weaponSideRight }) SetActiveWeaponSprite(drawing, false);
        game.OnGameEnded += GameEnded;
        for (var i = 0; i < _weapons.Count; i++)
        {
            if (_weapons[i].weaponType != data?.WeaponType) continue;
            _gun = _weapons[i].weaponUp;
            _nosePosition = _weapons[i].noseUp;
            SetActiveWeaponSprite(_gun, true);
            _index = i;
            break;
        }
    }

    protected override void Update()
    {
        if (GameController.Instance is not { IsPlaying: true }) return;
        WeaponUpdate();
    }

    protected override void OnDestroy()
    {
        if (GameController.Instance is { } game) game.OnGameEnded -= GameEnded;
    }

    public void SetParticleType(ParticleType type) => _particleType = type;

    /// <summary>
    /// The battle is over, won or lost: the stream in hand stops pouring, and the drops already out fly on to
    /// where they were going.
    /// </summary>
    public void GameEnded(bool complete)
    {
        _isShooting = false;
        if (_waterStream is { } stream) StreamOf(stream)?.Stop(clear: false, withChildren: true);
    }

    public void WeaponUpdate()
    {
        if (data is null) return;
        _isShooting = data.WeaponType.IsHeld() ? Input.GetMouseButton(0) : Input.GetMouseButtonDown(0);
        if (_currAmmo >= _maxAmmo) return;
        if (_isShooting && Camera.Main is { } cam) _lastMousePosition = cam.ScreenToWorldPoint(Input.MousePosition);
        PlayWater();
    }

    public void PlayWater()
    {
        if (data is null) return;
        var held = data.WeaponType.IsHeld();
        if (held)
        {
            if (Input.GetMouseButtonUp(0) && _waterStream is { } stream)
            {
                if (_waterDeactivationTween is { } old) _tweens.Add(old);
                StreamOf(stream)?.Stop(clear: false, withChildren: true);
                _waterDeactivationTween = Tweens.DelayedCall(HeldStreamOff, () =>
                {
                    stream.SetActive(false);
                    if (_waterStream == stream) _waterStream = null;
                }).SetTarget(Transform);
            }
            if (!Input.GetMouseButton(0)) return;
            if (_waterDeactivationTween is { IsActive: true }) _waterDeactivationTween.Kill();
            if (_waterStream is null)
            {
                _waterStream = ObjectPooler.Instance?.GetPooledObject(_particleType.ToString());
                if (_waterStream is not null && !_pooledObjects.Contains(_waterStream)) _pooledObjects.Add(_waterStream);
            }
            if (_waterStream is not null && Jet(_waterStream) is { } jet) jet.Loop = true;
            _currAmmo += Time.DeltaTime;
        }
        else
        {
            if (!Input.GetMouseButtonDown(0)) return;
            var shot = ObjectPooler.Instance?.GetPooledObject(_particleType.ToString());
            _waterStream = shot;
            if (shot is not null)
            {
                if (!_pooledObjects.Contains(shot)) _pooledObjects.Add(shot);
                StreamOf(shot)?.Stop(clear: true, withChildren: true);
                _tweens.Add(Tweens.DelayedCall(TapStreamOff, () =>
                {
                    StreamOf(shot)?.Stop(clear: false, withChildren: true);
                    shot.SetActive(false);
                }).SetTarget(Transform));
            }
            _currAmmo += TapWater;
        }

        WeaponAim();
        if (_waterStream is { } s && _nosePosition is { } nose)
        {
            s.SetActive(true);
            s.Transform.SetParent(nose, worldPositionStays: false);
            s.Transform.LocalPosition = Vector3.Zero;
            s.Transform.LocalEulerAngles = Vector3.Zero;
            s.Transform.LocalScale = Vector3.One;
            _distance = Vector2.Distance(s.Transform.Position2, _lastMousePosition);
            var root = StreamOf(s);
            var jet = Jet(s);
            root?.Stop(clear: false, withChildren: false);
            jet?.Stop(clear: false, withChildren: false);
            if (jet is not null)
                jet.Lifetime = _distance * (jet.Loop ? HeldLifePerUnit : _particleType == ParticleType.WATER_STREAM ? WaterLifePerUnit : BubbleLifePerUnit);
            root?.Play();
            jet?.Play();
        }
        if (_currAmmo >= _maxAmmo) ResetData();
    }

    /// <summary>The drawing follows the finger's side of the screen and turns its nose towards the finger.</summary>
    public void WeaponAim()
    {
        if (_weapons.Count == 0 || _gun is null || Camera.Main is not { } cam) return;
        var w = _weapons[_index];
        var z = ((_gun.Transform.LocalRotation % 360) + 360) % 360;
        var touch = Input.MousePosition;
        var half = Engine.Screen.Width / 2;
        if (z <= UpAngle || z >= UpAngleFromTheLeft) Show(w.weaponUp, w.noseUp, w);
        else if (touch.X < half) Show(w.weaponSideLeft, w.noseSideLeft, w);
        else if (touch.X > half) Show(w.weaponSideRight, w.noseSideRight, w);

        // The angle between the gun's place on the screen, as a vector from the screen's corner, and the way to the
        // finger: with the gun's pivot on the bottom edge that first vector lies along the edge, so the angle
        // less a right angle is the turn from straight up.
        var gun = cam.WorldToScreenPoint(_gun.Transform.Position2);
        var a = AngleBetween(gun, touch - gun);
        _gun.Transform.LocalEulerAngles = new Vector3(0, 0, a - 90);
    }

    public float DistanceToMouse(GameObject o) => Vector2.Distance(o.Transform.Position2, _lastMousePosition);

    public static void SetActiveWeaponSprite(GameObject weapon, bool enabled)
    {
        var r = weapon.GetComponent<SpriteRenderer>() ?? weapon.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<SpriteRenderer>();
        if (r is not null) r.Enabled = enabled;
    }

    /// <summary>The water is spent: the spray stops for good and the battle is lost a moment later.</summary>
    public void ResetData()
    {
        _isShooting = false;
        if (_waterDeactivationTween is { IsActive: true }) _waterDeactivationTween.Kill();
        _waterStream?.SetActive(false);
        foreach (var t in _tweens.Where(t => t.IsActive)) t.Kill();
        foreach (var o in _pooledObjects) o.SetActive(false);
        Tweens.DelayedCall(LossDelay, () => GameController.Instance?.FinishGame(false)).SetTarget(Transform);
    }

    public void PlayHitSound()
    {
        if (_isSoundPlaying) return;
        _isSoundPlaying = true;
        var left = AudioController.PlaySound(HitSound, StreamGroup.FX, 1, false).TimeLeft();
        Tweens.DelayedCall(Math.Max(left, 0.1f) / 2, () => _isSoundPlaying = false, unscaled: false).SetTarget(Transform);
    }

    /// <summary>One hit report on a target: the hit sound, the damage, and the number floating up from it.</summary>
    public void HitEnemy(GameObject enemy)
    {
        PlayHitSound();
        var damage = Damage;
        if (enemy.GetComponentInParent<IPopUpTarget>() is { } target && !target.TakeDamage(damage)) return;
        if (ObjectPooler.Instance?.GetPooledObject(DamageTextTag) is not { } number) return;
        if (!_pooledObjects.Contains(number)) _pooledObjects.Add(number);
        number.SetActive(true);
        number.Transform.SetParent(_damageTextParent, worldPositionStays: true);
        number.Transform.LocalScale = Vector3.Zero;
        var rng = Engine.Random;
        var at = enemy.Transform.Position2 + new Vector2(rng.NextSingle() * 2 - 1, 1.7f + rng.NextSingle() * 0.9f);
        number.Transform.Position = new Vector3(at, 0);
        var text = number.GetComponentInChildren<Text>();
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(1);
            text.Value = damage.ToString("G", System.Globalization.CultureInfo.InvariantCulture);
        }
        var grow = number.Transform.ScaleTo(DamageTextScale, 0.45f).SetEase(Ease.InOutElastic).OnComplete(() =>
        {
            if (text is not null)
                Tweens.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0, 0.35f).SetTarget(number.Transform);
            number.Transform.MoveYTo(number.Transform.Position.Y + 1, 0.35f);
            number.Transform.ScaleTo(0, 0.35f).OnComplete(() => number.SetActive(false));
        });
        _tweens.Add(grow);
    }

    /// <summary>The damage numbers are drawn on a canvas of SVG units, a hundredth of a world unit each.</summary>
    public static readonly Vector3 DamageTextScale = new(0.01f, 0.01f, 1);

    private void Show(GameObject drawing, Transform nose, Weapon w)
    {
        foreach (var d in new[] { w.weaponUp, w.weaponSideLeft, w.weaponSideRight }) SetActiveWeaponSprite(d, d == drawing);
        _gun = drawing;
        _nosePosition = nose;
    }

    private static ParticleSystem? StreamOf(GameObject stream) => stream.GetComponent<ParticleSystem>();

    /// <summary>The visible water of a stream: the system on its first child.</summary>
    private static ParticleSystem? Jet(GameObject stream) => stream.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<ParticleSystem>();

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var d = a.Length() * b.Length();
        if (d < 1e-6f) return 90;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / d, -1, 1)) * 180 / MathF.PI;
    }
}
