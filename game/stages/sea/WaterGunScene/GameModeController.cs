using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;
using Vorn.Utility;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// The battle's menu and ending: the child picks one of the family, whose water weapon shows its three bars, and
/// water or bubbles, and presses play; at the end the screen fades to the podium, the progress is saved, won or
/// lost, and the child can play again or go on.
/// </summary>
public sealed class GameModeController : Component
{
    public const string MenuLine = "n-5";
    public const string StartLine = "n-6";
    public const string Music = "beach_battle";

    /// <summary>The hose is ready in hand when the menu opens.</summary>
    public const WeaponType FirstWeapon = WeaponType.HOSE;

    private const float ChosenStreamScale = 1.3f;
    private const float OtherStreamAlpha = 0.7f;
    private const float BeforePodium = 1;

    public static GameModeController? Instance
    {
        get => Published<GameModeController>.Current;
        private set => Published<GameModeController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _menuContainer { get; init; }
    public required GameObject _gameplayContainer { get; init; }
    public required GameObject _loseContainer { get; init; }
    public required GameObject _pedistalContainer { get; init; }
    public required GameObject _winContainerUi { get; init; }
    public required GameObject _winCanvas { get; init; }
    public required GameObject _objects { get; init; }
    public required GameObject _score { get; init; }
    public required GameObject _weapon { get; init; }
    public required ParticleSystem _effect { get; init; }
    public required IReadOnlyList<WeaponChooser> _weaponChoosers { get; init; }
    public required IReadOnlyList<WeaponData> _weaponData { get; init; }
    public required IReadOnlyList<Transform> _stats { get; init; }
    public required MenuButton _startGameButton { get; init; }
    public required MenuButton _restartGameButton { get; init; }
    public required MenuButton _mainMenuButton { get; init; }
    public required MenuButton _waterStreamButton { get; init; }
    public required MenuButton _bubblesStreamButton { get; init; }
    public required GameObject _scripts { get; init; }
    public required WaterWeapon _waterWeapon { get; init; }
    public required PedistalBase _pedistalBase { get; init; }
    public required FadePanel _fadePanel { get; init; }
    public required Text _coinsText { get; init; }
    public required Text _coinsMenuText { get; init; }
    public required PlayerController Speaker { get; init; }

    private Routine? talk;
    private bool finishing;

    /// <summary>Where the battle stands: the menu, play, the ending, or the podium with its buttons.</summary>
    public BattleState State { get; private set; } = BattleState.Menu;

    public ParticleType Stream { get; private set; }

    /// <summary>Whether the child may still choose who to be and the stream: only on the menu.</summary>
    public bool Choosing => State == BattleState.Menu;

    /// <summary>A press on one of the family, by the row's index; the carousels follow it.</summary>
    public event Action<int>? Chose;

    public WeaponType Chosen { get; private set; } = FirstWeapon;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var game = GameController.Instance ?? throw new InvalidOperationException("The menu has no battle.");
        game.OnGameEnded += FinishGame;
        _effect.Stop();
        foreach (var o in new[] { _winCanvas, _gameplayContainer, _pedistalContainer, _loseContainer, _winContainerUi }) o.SetActive(false);
        foreach (var o in new[] { _menuContainer, _objects, _score, _weapon }) o.SetActive(true);
        InitializeButtons(_weaponChoosers, SelectWeapon);
        _startGameButton.onClick = StartGame;
        _restartGameButton.onClick = RestartGame;
        _mainMenuButton.onClick = MainMenu;
        _waterStreamButton.onClick = () => SetStreamParticle(ParticleType.WATER_STREAM);
        _bubblesStreamButton.onClick = () => SetStreamParticle(ParticleType.BUBBLE_STREAM);
        _coinsText.Value = GameController.Coins.ToString();
        _coinsMenuText.Value = GameController.Coins.ToString();
        SetStreamParticle(ParticleType.WATER_STREAM);
        SelectWeapon(FirstWeapon, IndexOf(FirstWeapon));
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        talk = StartRoutine(StaticParams.Say(Speaker, MenuLine));
    }

    protected override void OnDestroy()
    {
        if (GameController.Instance is { } game) game.OnGameEnded -= FinishGame;
        if (Instance == this) Instance = null;
    }

    /// <summary>A press on one of the family chooses that one's weapon, and that one for the podium's top step.</summary>
    public void InitializeButtons(IReadOnlyList<WeaponChooser> choosers, Action<WeaponType, int> clickAction)
    {
        for (var i = 0; i < choosers.Count; i++)
        {
            var index = i;
            var chooser = choosers[i];
            chooser.character.onClick = () =>
            {
                if (State != BattleState.Menu) return;
                clickAction(chooser.weaponType, index);
                _pedistalBase._index = index;
                Chose?.Invoke(index);
            };
        }
    }

    public void SelectWeapon(WeaponType weaponType, int index)
    {
        VornDebugExtensions.Log(VornDebug.Game, $"You have clicked the weapon #{weaponType}");
        if (_weaponData.FirstOrDefault(w => w.WeaponType == weaponType) is not { } data) return;
        Chosen = weaponType;
        var values = new[] { data.WeaponDamage, data.WeaponFirerate, data.WeaponAmmo };
        for (var i = 0; i < _stats.Count && i < values.Length; i++)
            _stats[i].LocalScale = _stats[i].LocalScale with { X = Math.Clamp(values[i] / 100, 0.04f, 1) };
        GameController.Instance!.SelectedWeaponData = data;
        // The one whose weapon it is jumps for joy.
        if (index >= 0 && index < _weaponChoosers.Count && _weaponChoosers[index].weaponType == weaponType)
        {
            var figure = _weaponChoosers[index].figure;
            figure.Animation.State.SetAnimation(0, "joy", false);
            figure.Animation.State.AddAnimation(0, "idle", true, 0);
        }
    }

    public void SetStreamParticle(ParticleType particleType)
    {
        Stream = particleType;
        _waterWeapon.SetParticleType(particleType);
        var water = particleType == ParticleType.WATER_STREAM;
        Look(_waterStreamButton, water);
        Look(_bubblesStreamButton, !water);

        static void Look(MenuButton button, bool chosen)
        {
            button.Transform.LocalScale = new Vector3(chosen ? ChosenStreamScale : 1, chosen ? ChosenStreamScale : 1, 1);
            foreach (var r in button.GameObject.GetComponentsInChildren<SpriteRenderer>())
                r.Color = r.Color.WithAlpha(chosen ? 1 : OtherStreamAlpha);
        }
    }

    public void StartGame()
    {
        if (State != BattleState.Menu) return;
        State = BattleState.Playing;
        AdsManager.HideSmallBanner();
        GameController.Instance!.StartGame();
        _menuContainer.SetActive(false);
        _gameplayContainer.SetActive(true);
        _scripts.SetActive(true);
        StopRoutine(talk);
        AudioControllerBase.ReleaseLeaveMusic();
        talk = StartRoutine(StaticParams.Say(Speaker, StartLine));
    }

    public void RestartGame() => SceneExit.To(Scenes.WaterGunScene);

    /// <summary>On along the journey (to the level map while the next stop is still to come).</summary>
    public void MainMenu()
    {
        if (SceneExit.To(Journey.After(Scenes.WaterGunScene))) AdsManager.ShowSmallBanner();
    }

    /// <summary>
    /// The ending, for the battle's first outcome only: balloons gone, the finish sound, and a second later the
    /// fade to the podium, where the progress is saved and the buttons come.
    /// </summary>
    public void FinishGame(bool complete)
    {
        if (finishing) return;
        finishing = true;
        State = BattleState.Ending;
        foreach (var ball in GameObject.FindObjectsOfType<Ball>()) ball.GameObject.SetActive(false);
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        _coinsMenuText.Value = GameController.Coins.ToString();
        Tweens.DelayedCall(BeforePodium, () =>
        {
            _pedistalBase.PlaceCharacter(complete);
            _fadePanel.FadeIn(() =>
            {
                _objects.SetActive(false);
                _score.SetActive(false);
                _weapon.SetActive(false);
                _loseContainer.SetActive(!complete);
                GameController.Instance?.ResetCamera();
                _pedistalContainer.SetActive(true);
                _fadePanel.FadeOut(() =>
                {
                    _winContainerUi.SetActive(complete);
                    _effect.Play();
                    _levelMapData.SaveLevel();
                    _winCanvas.SetActive(true);
                    State = BattleState.Podium;
                });
            });
        }).SetTarget(Transform);
    }

    /// <summary>
    /// The hint for a child who waits: on the menu the play button, in the battle the nearest target standing
    /// out or swimming by, on the podium the way on.
    /// </summary>
    public Hint? Hint()
    {
        switch (State)
        {
            case BattleState.Menu:
                return Shell.Hints.Hint.Show(HintGesture.Tap(Centre(_startGameButton.GameObject))).AndSay(MenuLine);
            case BattleState.Playing:
                var camera = Camera.Main?.Transform.Position2 ?? Vector2.Zero;
                var target = GameObject.FindObjectsOfType<Collider2D>()
                    .Where(c => c.IsActiveAndEnabled && (c.GameObject.GetComponent<IPopUpTarget>() is { Hidden: false, CurrHealth: > 0 } || c.GameObject.GetComponent<CharacterOnWaterCollider>() is not null))
                    .Select(c => c.Bounds.Center)
                    .Where(p => MathF.Abs(p.X - camera.X) < 5)
                    .OrderBy(p => MathF.Abs(p.X - camera.X))
                    .Cast<Vector2?>()
                    .FirstOrDefault();
                return target is { } at ? Shell.Hints.Hint.Show(HintGesture.Tap(at, 2), 2.5f).AndSay(StartLine) : null;
            case BattleState.Podium:
                return Shell.Hints.Hint.Show(HintGesture.Tap(Centre(_mainMenuButton.GameObject)));
            default:
                return null;
        }
    }

    private static Vector2 Centre(GameObject o) => o.RequireComponent<Collider2D>().Bounds.Center;

    private int IndexOf(WeaponType type)
    {
        for (var i = 0; i < _weaponChoosers.Count; i++)
            if (_weaponChoosers[i].weaponType == type) return i;
        return -1;
    }
}

public enum BattleState
{
    Menu,
    Playing,
    Ending,
    Podium,
}
