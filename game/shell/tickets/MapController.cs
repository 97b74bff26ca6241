using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Audio;

namespace Maping;

/// <summary>
/// The ticket map: the games off the journey, each behind a button paid with a ticket from the row along the
/// top. It keeps its counts in the data object, which it makes when the game has none yet. A rewarded video
/// wins one more golden ticket, which spins in and joins the row; a won toy flies into the toy box for two tickets.
/// </summary>
public sealed class MapController : Component
{
    public const string AmbientClip = "fx-10";
    public const string WinClip = "Pobeda";
    public const float TicketFlySeconds = 0.5f;
    public const float SpinSeconds = 1.5f;
    public const float SpinDegrees = 420;
    public const float LandSeconds = 0.3f;
    public const float LogDelay = 0.5f;
    public const float ItemSeconds = 1;
    public const float ItemGrowth = 2;
    public const float SecondTicketDelay = 0.5f;

    public static MapController? Instance
    {
        get => Published<MapController>.Current;
        private set => Published<MapController>.Current = value;
    }

    /// <summary>Raised when a won golden ticket starts to land in the row.</summary>
    public static event Action? OnTicketAdd
    {
        add => Listeners.Added += value;
        remove => Listeners.Added -= value;
    }

    private sealed class TicketListeners
    {
        public Action? Added;
    }

    private static TicketListeners Listeners => GameEngine.Current.Local(() => new TicketListeners());

    public ButtonScript[] m_MiniGames = Array.Empty<ButtonScript>();
    public bool isSwipe;
    public GameObject? m_Shop;
    public List<GameObject> m_Tickets = new();
    public readonly Vector2[] m_localPositionOfTickets = { new(0, 3.1f), new(0, 1.5f), new(0, -0.1f), new(0, -1.7f), new(0, -3.2f) };
    public float m_timeForMove = 1;
    public int m_CountTicket;
    public int m_CountGoldTicket;
    public Text? countTickeText;
    public GameObject? m_LightGO;
    public GameObject? m_RewardedGoldenTicket;
    public GameObject? m_TargetForRewardedGoldenTicket;

    private DataScript? data;

    /// <summary>The data object the map counts in; made by the map when the game has none yet.</summary>
    public DataScript Data
    {
        get
        {
            if (data is { IsDestroyed: false }) return data;
            data = DataScript.instance;
            if (data is null)
            {
                data = new GameObject("DataScript").AddComponent(new DataScript());
                data.Initialize();
            }
            return data;
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        foreach (var game in m_MiniGames)
        {
            game.Paid += OnPaid;
            game.Played += OnPlayed;
        }
    }

    protected override void OnDisable()
    {
        foreach (var game in m_MiniGames)
        {
            game.Paid -= OnPaid;
            game.Played -= OnPlayed;
        }
    }

    protected override void Start()
    {
        var data = Data;
        data.ChangeBackgroundMusic();
        data.m_Minigame9Progress = 0;
        data.isGoodMap = false;
        if (data.MapCameraPositionY != 0 && Camera.Main is { } camera)
            camera.Transform.Position = camera.Transform.Position with { Y = data.MapCameraPositionY };
        Time.Scale = 1;
        for (var i = 0; i < m_MiniGames.Length - 1; i++) m_MiniGames[i].isPreActive = false;
        data.activateGameButton = i =>
        {
            if (i >= m_MiniGames.Length) return;
            m_MiniGames[i].ActivateGame();
            m_MiniGames[i].PreActivateGame();
        };
        data.gameButtonCount = () => m_MiniGames.Length;
        data.StartGame();
        m_CountGoldTicket = data.CountGoldTicket;
        m_CountTicket = data.CountAllTicket;
        if (ShellSounds.Has(AmbientClip)) AudioController.PlaySound(AmbientClip, StreamGroup.FX, 1, loop: true);
        StartRoutine(LogCounts());
    }

    /// <summary>Keeps the map's camera height for the next visit, then leaves for the game.</summary>
    public static bool LoadScene(Scenes scene)
    {
        if (DataScript.instance is { } data && Camera.Main is { } camera) data.MapCameraPositionY = camera.Transform.Position.Y;
        return SceneExit.To(scene);
    }

    /// <summary>Asks for a rewarded video; when it is watched to its end, a golden ticket is won.</summary>
    public void ShowRewarded() => AdsManager.ShowRewardedElseInterAd(WinGoldenTicket, null, false);

    /// <summary>The golden ticket spins in over its light in the middle of the screen, then lands in the row.</summary>
    public void WinGoldenTicket()
    {
        if (m_RewardedGoldenTicket is not { } ticket) return;
        isSwipe = true;
        ticket.Transform.LocalPosition = ticket.Transform.LocalPosition with { X = 0, Y = 0 };
        if (ShellSounds.Has(WinClip)) AudioController.PlaySound(WinClip, StreamGroup.FX, 1);
        m_LightGO?.SetActive(true);
        var scale = ticket.Transform.LocalScale;
        ticket.Transform.LocalScale = Vector3.Zero;
        ticket.SetActive(true);
        ticket.Transform.LocalRotateTo(new Vector3(0, 0, SpinDegrees), SpinSeconds);
        ticket.Transform.ScaleTo(scale, SpinSeconds).OnComplete(() => Land(ticket));
    }

    /// <summary>Flies a toy to the middle of the screen and on into the toy box, then spends two tickets.</summary>
    public void WinItem(GameObject item)
    {
        if (m_Shop is not { } shop) return;
        var rest = item.Transform.LocalScale.X * 1.3f;
        item.Transform.SetParent(shop.Transform, true);
        item.Transform.ScaleTo(ItemGrowth, ItemSeconds);
        item.Transform.MoveTo(new Vector3(0, 0, item.Transform.Position.Z), ItemSeconds).OnComplete(() =>
        {
            item.Transform.ScaleTo(rest, ItemSeconds);
            item.Transform.MoveTo(shop.Transform.Position, ItemSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                item.SetActive(false);
                SpendOne();
                Tweens.DelayedCall(SecondTicketDelay, SpendOne, unscaled: false);
            });
        });
    }

    public void SpentGoldTicket(int index, int ticket, bool isActiveted) => Spend(index, ticket, isActiveted);

    public void SpentSilverTicket(int index, int ticket, bool isActiveted) => Spend(index, ticket, isActiveted);

    /// <summary>The last ticket of the row of that kind that is still there, or -1.</summary>
    public int LastTicket(bool gold)
    {
        for (var i = m_Tickets.Count - 1; i >= 0; i--)
            if (m_Tickets[i].GetComponent<TicketPicture>() is { IsSpendable: true } t && t.isGold == gold) return i;
        return -1;
    }

    private void Spend(int index, int ticket, bool isActiveted)
    {
        if (index < 0 || index >= m_MiniGames.Length) return;
        var game = m_MiniGames[index];
        if (isActiveted) game.PreActivateGame();
        if (ticket >= 0 && ticket < m_Tickets.Count && m_Tickets[ticket] is { IsDestroyed: false } picture)
        {
            var slot = game.Transform.Find("ticket")?.GameObject;
            var to = slot?.Transform.Position ?? game.Transform.Position;
            if (picture.GetComponent<TicketPicture>() is { } spent) spent.isSpent = true;
            picture.Transform.MoveTo(to, TicketFlySeconds).OnComplete(() =>
            {
                picture.SetActive(false);
                slot?.SetActive(false);
                if (isActiveted) game.ActivateGame();
                else game.PlayGame();
            });
        }
        Data.ActivateGame(index);
    }

    private void OnPaid(ButtonScript game)
    {
        var ticket = LastTicket(game.isGoldGame);
        if (game.isGoldGame) SpentGoldTicket(game.Index, ticket, true);
        else SpentSilverTicket(game.Index, ticket, true);
    }

    private void OnPlayed(ButtonScript game) => LoadScene(game.m_Scene);

    /// <summary>The won ticket lands on its place in the row, and counts from then on.</summary>
    private void Land(GameObject ticket)
    {
        m_LightGO?.SetActive(false);
        if (m_TargetForRewardedGoldenTicket is { } target)
        {
            ticket.Transform.MoveTo(target.Transform.Position, LandSeconds);
            ticket.Transform.LocalRotateTo(target.Transform.LocalEulerAngles, LandSeconds);
            ticket.Transform.ScaleTo(target.Transform.LocalScale, LandSeconds).OnComplete(() => Landed(ticket));
        }
        else Landed(ticket);
        Listeners.Added?.Invoke();
    }

    private void Landed(GameObject ticket)
    {
        var data = Data;
        data.rewardedTicket = 1;
        if (countTickeText is not null) countTickeText.Value = "1";
        isSwipe = false;
        if (ticket.GetComponent<TicketPicture>() is { } counted)
        {
            // The same ticket won again after it was spent: it is a ticket of the row once more.
            if (!counted.isSpent) return;
            counted.isSpent = false;
        }
        else
        {
            ticket.AddComponent(new TicketPicture { isGold = true });
            m_Tickets.Add(ticket);
        }
        data.CountGoldTicket++;
        data.CountAllTicket++;
        m_CountGoldTicket++;
        m_CountTicket++;
    }

    private void SpendOne()
    {
        m_CountTicket--;
        Data.CountAllTicket--;
        var last = LastTicket(false);
        if (last >= 0) m_Tickets[last].SetActive(false);
    }

    private IEnumerator LogCounts()
    {
        yield return Wait.Seconds(LogDelay);
        var log = Engine.Log;
        log.Debug(new string('-', 35));
        log.Debug(Data.CountActiveGame().ToString());
        log.Debug(Data.rewardedTicket.ToString());
    }
}
