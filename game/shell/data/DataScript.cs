using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>
/// The data object the older stages share, kept across scenes: the ticket map's counts and opened games,
/// played-stage flags and counters saved at once, per-run tutorial flags, the rotation of background tunes,
/// random praise and failure lines, and the win effect that ends a game. The first one made is the one used.
/// </summary>
public sealed class DataScript : Component
{
    public const string IsPlayCafeKey = "IsPlayCafe";
    public const string IsPlayWaterGunKey = "IsPlayWaterGun";
    public const string IsPlayFishingKey = "IsPlayFishing";
    public const string CountShowRateMeKey = "CountShowRateMe";
    public const string MapCameraKey = "MapCameraPositionX";
    public const int TicketGames = 16;
    public const string WinClip = "fireworks";
    public const float EffectDepth = 10;
    public const int NeverSleep = -1;

    private sealed class Registered
    {
        public DataScript? First;
    }

    public static DataScript? instance => GameEngine.Current.Local(() => new Registered()).First is { IsDestroyed: false } d ? d : null;

    public static DataScript? Instance => instance;

    public float m_Minigame9Progress;
    public int m_CountGoldTicket;
    public int m_CountGoldTicketInStart;
    public int m_CountAllTicket;
    public bool m_isNewMap = true;
    public bool m_isPlayFishing;
    public bool m_isPlayWaterGun;
    public int m_CountShowRateMe;
    public bool m_isPlayCafe;
    public float m_MapCameraPositionX = 8;
    public bool isCafeTutorial;

    /// <summary>The cafe's first drop while it waits, formed, for the child's first tap.</summary>
    public Component? currentDrop;
    public bool isWaterGunTutorial;
    public bool[]? m_ListOfOppenedGames;
    public bool isGoodMap;
    public int rewardedTicket;
    public GameObject? m_WinEffects;

    public readonly MusicRotation music = new();
    public readonly VoicePick goodSounds = new("uv-xq-3", "uv-xq-4", "uv-xq-5", "uv-xq-11", "uv-xq-29");
    public readonly VoicePick badSounds = new("uv-xq-56", "uv-xq-57", "uv-xq-58", "uv-xq-60", "uv-xq-63");

    /// <summary>Lets a ticket map open the button of a game that was opened before (index, pre-activated).</summary>
    public Action<int>? activateGameButton;
    public Func<int>? gameButtonCount;

    public bool IsPlayRollerCoaster
    {
        get => m_isPlayFishing;
        set => SaveFlag(IsPlayFishingKey, m_isPlayFishing = value);
    }

    public bool IsPlayWaterGun
    {
        get => m_isPlayWaterGun;
        set => SaveFlag(IsPlayWaterGunKey, m_isPlayWaterGun = value);
    }

    public bool IsPlayResqueTower
    {
        get => m_isPlayCafe;
        set => SaveFlag(IsPlayCafeKey, m_isPlayCafe = value);
    }

    public int CountShowRateMe
    {
        get => m_CountShowRateMe;
        set => Save(CountShowRateMeKey, m_CountShowRateMe = value);
    }

    public float MapCameraPositionY
    {
        get => m_MapCameraPositionX;
        set => Save(MapCameraKey, m_MapCameraPositionX = value);
    }

    public float Minigame9Progress { get => m_Minigame9Progress; set => m_Minigame9Progress = value; }
    public int CountGoldTicket { get => m_CountGoldTicket; set => m_CountGoldTicket = value; }
    public int CountAllTicket { get => m_CountAllTicket; set => m_CountAllTicket = value; }
    public bool IsNewMap { get => m_isNewMap; set => m_isNewMap = value; }

    protected override void Awake() => Initialize();

    public void Initialize()
    {
        var registered = GameEngine.Current.Local(() => new Registered());
        if (registered.First is { IsDestroyed: false }) return;
        GameObject.DontDestroyOnLoad(GameObject);
        Screen.SleepTimeout = NeverSleep;
        registered.First = this;
        m_isNewMap = true;
        m_CountGoldTicket = m_CountAllTicket = 0;
        m_isPlayCafe = Prefs.GetInt(IsPlayCafeKey) != 0;
        m_isPlayWaterGun = Prefs.GetInt(IsPlayWaterGunKey) != 0;
        m_isPlayFishing = Prefs.GetInt(IsPlayFishingKey) != 0;
        m_CountShowRateMe = Prefs.GetInt(CountShowRateMeKey);
        m_MapCameraPositionX = Prefs.GetFloat(MapCameraKey);
    }

    public void Save(string data, int value)
    {
        Prefs.SetInt(data, value);
        Engine.Prefs.Save();
    }

    public void Save(string data, float value)
    {
        Prefs.SetFloat(data, value);
        Engine.Prefs.Save();
    }

    public void DeleteAllData()
    {
        Engine.Prefs.DeleteAll();
        Engine.Prefs.Save();
    }

    public string GetRandomGoodSound() => goodSounds.Next(Engine.Random);

    public string GetRandomBadSound() => badSounds.Next(Engine.Random);

    public void ChangeBackgroundMusic()
    {
        if (music.Next(Time.Now, Engine.Random) is { } track) AudioControllerBase.PlayMusic(track, 1, true);
    }

    /// <summary>The win effect in the middle of the screen and its sound, then the next scene after a real-time wait.</summary>
    public void PlayWinAction(Scenes targetScene, float timeAction)
    {
        if (m_WinEffects is not null)
        {
            m_WinEffects.SetActive(true);
            if (Camera.Main is { } camera)
            {
                var centre = camera.ScreenToWorldPoint(new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));
                m_WinEffects.Transform.Position = new Vector3(centre, camera.Transform.Position.Z + EffectDepth);
            }
        }
        if (ShellSounds.Has(WinClip)) AudioController.PlaySound(WinClip, StreamGroup.FX, 1);
        Tweens.DelayedCall(timeAction, () =>
        {
            SceneExit.To(targetScene);
            m_WinEffects?.SetActive(false);
        });
    }

    public void StartGame()
    {
        if (m_isNewMap)
        {
            m_CountGoldTicket = 3;
            m_CountAllTicket = 10;
            m_ListOfOppenedGames = new bool[TicketGames];
            return;
        }
        StartRoutine(ActivateOpenedGames());
    }

    public bool ActivateGame(int index)
    {
        if (!Inside(index) || m_ListOfOppenedGames![index]) return false;
        m_ListOfOppenedGames[index] = true;
        return true;
    }

    public void DeactivateGame(int index)
    {
        if (Inside(index)) m_ListOfOppenedGames![index] = false;
    }

    public bool IsGameActive(int index) => Inside(index) && m_ListOfOppenedGames![index];

    public int CountActiveGame() => m_ListOfOppenedGames?.Count(g => g) ?? 0;

    public void PlayAllMiniGame()
    {
        m_isNewMap = false;
        m_ListOfOppenedGames = Enumerable.Repeat(true, TicketGames).ToArray();
    }

    /// <summary>The length of the first animation of that exact name; 0 when there is none.</summary>
    public static float GetTimeAnimation(RigData skeleton, string animationName) => skeleton.FindAnimation(animationName)?.Duration ?? 0;

    /// <summary>The time of the first event of that exact name, searching the animations in order; 0 when none.</summary>
    public static float GetTimeEvent(RigData skeleton, string eventName) =>
        skeleton.Animations.SelectMany(a => a.Events).FirstOrDefault(e => e.Name == eventName)?.Time ?? 0;

    // A tester's key: each press halves the game's speed, and below a quarter it comes back to normal.
    protected override void Update()
    {
        if (!Engine.Input.GetKeyDown("T")) return;
        Time.Scale /= 2;
        if (Time.Scale < 0.25f) Time.Scale = 1;
    }

    private bool Inside(int index) => m_ListOfOppenedGames is { } list && index >= 0 && index < list.Length;

    private void SaveFlag(string key, bool value) => Save(key, value ? 1 : 0);

    private IEnumerator ActivateOpenedGames()
    {
        yield return Wait.Seconds(0.3f);
        if (m_ListOfOppenedGames is null) yield break;
        for (var i = 0; i < m_ListOfOppenedGames.Length; i++)
        {
            if (!m_ListOfOppenedGames[i]) continue;
            if (activateGameButton is not null && gameButtonCount is not null && i < gameButtonCount() - 1) activateGameButton(i);
            yield return Wait.Seconds(0.1f);
        }
    }
}
