using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Utility;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The battle itself: the camera's sweep along the beach, who steps out of hiding next, the names the swimmers
/// wear, the hits and coins, and the one outcome, won or lost.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The ends of the camera's sweep along the beach.</summary>
    public const float SweepEnd = 10.5f;

    /// <summary>A hiding place steps out only this near the camera, so the child sees it happen.</summary>
    public const float StepOutReach = 3;

    private const float MinPopUpTime = 1;
    private const float MaxPopUpTime = 7;
    private const float CoinGrowTime = 0.4f;
    private const float CoinScale = 0.33f;
    private const float CoinRest = 0.4f;
    private const float CoinShrinkScale = 0.1f;
    private const float CoinShrinkTime = 0.3f;
    private const float CoinFlightTime = 0.8f;

    public static GameController? Instance
    {
        get => Published<GameController>.Current;
        private set => Published<GameController>.Current = value;
    }

    public required ParticleSystem _waterSplashPS { get; init; }
    public required IReadOnlyList<CharacterPoint> _characterPoints { get; init; }
    public required IReadOnlyList<SpriteRenderer> _resultPoints { get; init; }
    public required Sprite _hitPoint { get; init; }
    public required Sprite _emptyPoint { get; init; }
    public required int _killedEnemiesToWin { get; init; }
    public required GameObject _camera { get; init; }
    public required WaterCharactersController _waterCharactersController { get; init; }
    public required GameObject _coinGO { get; init; }
    public required Transform _coinsTarget { get; init; }
    public required Text _coinsText { get; init; }

    public readonly List<CharacterPoint> _hiddenCharacters = new();
    public readonly List<CharacterName> _availableCharactersAll = new();
    public int _countHit;
    public Vector3 pos1, pos2, _cameraStartPos;
    public float speed = 0.07f;
    public float _maxTime, _currentTime;

    private bool _isPlaying;
    private bool ended;

    public WeaponData? SelectedWeaponData { get; set; }

    public bool IsPlaying => _isPlaying;

    /// <summary>Set once the battle has been won or lost; the first outcome is the only one.</summary>
    public bool? Outcome { get; private set; }

    /// <summary>The battle's one outcome: true when won.</summary>
    public event Action<bool>? OnGameEnded;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false })
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _isPlaying = false;
        _hiddenCharacters.AddRange(_characterPoints);
        _maxTime = NextPopUpTime();
        _availableCharactersAll.AddRange(Enum.GetValues<CharacterName>());
        _availableCharactersAll.Remove(CharacterName.BabyBoy);
        _cameraStartPos = _camera.Transform.Position;
        pos1 = _cameraStartPos with { X = -SweepEnd };
        pos2 = _cameraStartPos with { X = SweepEnd };
        ResetPoints();
    }

    public void StartGame()
    {
        _isPlaying = true;
        _waterCharactersController.StartSpawn();
        _coinsText.Value = Coins.ToString();
        VornDebugExtensions.Log(VornDebug.Game, $"Coins on start - {Coins}");
    }

    protected override void Update()
    {
        if (!_isPlaying) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime >= _maxTime && _hiddenCharacters.Count > 0) TryStepOut();

        // The sweep follows the game's clock, not the battle's start, so the first frame of play may jump.
        var t = Math.Clamp(PingPong(Time.Now * speed, 1), 0, 1);
        _camera.Transform.Position = pos1 + (pos2 - pos1) * t;
    }

    private void TryStepOut()
    {
        var pick = _hiddenCharacters[Engine.Random.Next(_hiddenCharacters.Count)];
        if (MathF.Abs(pick.Character.Transform.Position.X - _camera.Transform.Position.X) > StepOutReach) return;
        pick.Character.SetActive(true);
        pick.Character.RequireComponent<IPopUpTarget>().characterPoint = pick;
        _availableCharactersAll.Remove(pick.CharacterID);
        _hiddenCharacters.Remove(pick);
        _hiddenCharacters.RemoveAll(p => p.PointID == pick.PointID || p.CharacterID == pick.CharacterID);
        _currentTime = 0;
        _maxTime = NextPopUpTime();
    }

    /// <summary>A target has walked back into hiding: it and every record of its place or its character may step out again.</summary>
    public void ReturnEnemy(CharacterPoint point)
    {
        point.Character.SetActive(false);
        if (_hiddenCharacters.Contains(point)) return;
        _hiddenCharacters.Add(point);
        if (point.CharacterID != CharacterName.BabyBoy) _availableCharactersAll.Add(point.CharacterID);
        _hiddenCharacters.AddRange(_characterPoints.Where(p => p.CharacterID == point.CharacterID || p.PointID == point.PointID));
    }

    /// <summary>A free name for a swimmer, whose pop-up records leave the list while it swims; none when nobody is free.</summary>
    public CharacterName? GetCharacterName()
    {
        if (_hiddenCharacters.Count == 0 || _availableCharactersAll.Count == 0) return null;
        var name = _availableCharactersAll[Engine.Random.Next(_availableCharactersAll.Count)];
        _hiddenCharacters.RemoveAll(p => p.CharacterID == name);
        _availableCharactersAll.Remove(name);
        return name;
    }

    /// <summary>Any name but one, for a swimmer when nobody is free; the lists stay as they are.</summary>
    public CharacterName GetCharacterName(CharacterName except)
    {
        var names = Enum.GetValues<CharacterName>().Where(n => n != except).ToArray();
        return names[Engine.Random.Next(names.Length)];
    }

    /// <summary>
    /// A swimmer is out of the water: its name is free again, and so are the pop-up records its swim took away,
    /// those of its character whose figure is in hiding at a place where no one else stands out.
    /// </summary>
    public void ReturnCharacterName(CharacterName name)
    {
        if (name == CharacterName.BabyBoy) return;
        _availableCharactersAll.Add(name);
        var outAt = _characterPoints.Where(p => p.Character.ActiveSelf).ToList();
        if (outAt.Any(p => p.CharacterID == name)) return;
        foreach (var p in _characterPoints.Where(p => p.CharacterID == name && outAt.All(o => o.PointID != p.PointID)))
            if (!_hiddenCharacters.Contains(p)) _hiddenCharacters.Add(p);
    }

    public void AddHit()
    {
        if (_countHit < _resultPoints.Count)
        {
            _resultPoints[_countHit].Sprite = _hitPoint;
            _resultPoints[_countHit].Transform.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.4f);
        }
        _countHit++;
        if (_countHit >= _killedEnemiesToWin) FinishGame(true);
    }

    public void AddMistake() => VornDebugExtensions.Log(VornDebug.Game, "take hit");

    /// <summary>A coin pops out of a knocked-out target and flies to the counter, which counts it on arrival.</summary>
    public void CreateCoin(Vector3 pos)
    {
        var coin = GameObject.Instantiate(_coinGO);
        coin.Transform.Position = pos;
        coin.Transform.LocalScale = Vector3.Zero;
        coin.SetActive(true);
        coin.Transform.ScaleTo(CoinScale, CoinGrowTime).OnComplete(() =>
        {
            // It flies at once, and shrinks on the way.
            Tweens.DelayedCall(CoinRest, () =>
            {
                if (!coin.IsDestroyed) coin.Transform.ScaleTo(CoinShrinkScale, CoinShrinkTime);
            }).SetTarget(coin.Transform);
            coin.Transform.MoveTo(_coinsTarget.Position2, CoinFlightTime).OnComplete(() =>
            {
                SetScore();
                coin.Destroy();
            });
        });
    }

    public void SetScore()
    {
        Coins++;
        _coinsText.Value = Coins.ToString();
    }

    public void PlayWaterSplash(Vector3 pos)
    {
        _waterSplashPS.Transform.Position = new Vector3(pos.X, pos.Y, _waterSplashPS.Transform.Position.Z);
        _waterSplashPS.Stop(clear: false);
        _waterSplashPS.Play();
    }

    /// <summary>
    /// Ends the battle with its first outcome. Spray still in flight after a win or a loss can report more
    /// hits, and the water can run out after the last hit; those come too late and change nothing.
    /// </summary>
    public void FinishGame(bool complete)
    {
        if (ended) return;
        ended = true;
        Outcome = complete;
        _isPlaying = false;
        OnGameEnded?.Invoke(complete);
    }

    public void ResetPoints()
    {
        foreach (var mark in _resultPoints) mark.Sprite = _emptyPoint;
    }

    /// <summary>Back to the start: the camera where it began, every target in hiding, the water empty.</summary>
    public void ResetCamera()
    {
        _camera.Transform.Position = _cameraStartPos;
        foreach (var p in _characterPoints) ReturnEnemy(p);
        _waterCharactersController.Stop();
    }

    /// <summary>The coins saved across the whole game.</summary>
    public static int Coins
    {
        get => Prefs.GetInt(CurrencyManager.CurrencyKey);
        set => Prefs.SetInt(CurrencyManager.CurrencyKey, value);
    }

    private float NextPopUpTime() => MinPopUpTime + Engine.Random.NextSingle() * (MaxPopUpTime - MinPopUpTime);

    private static float PingPong(float t, float length)
    {
        var span = 2 * length;
        var m = ((t % span) + span) % span;
        return length - MathF.Abs(m - length);
    }
}
