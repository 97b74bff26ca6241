using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The coin store kept across scenes: coins, the water-weapon shop's coins and the owned surf transport and
/// water weapon. Every value lives in saved preferences and is read and written on each use.
/// </summary>
public sealed class CurrencyManager : Component
{
    // The first letter is the Cyrillic capital Es, as saved games have always had it.
    public const string CurrencyKey = "\u0421urrencyPref";
    public const string CoinsForGunsKey = "CoinsGunsPref";
    public const string OwnedTransportKey = "OwnedTransport";
    public const string OwnedPistolKey = "OwnedPistol";
    public const string DefaultTransport = "board";
    public const string DefaultPistol = "hose";

    private sealed class Registered
    {
        public CurrencyManager? Store;
    }

    public static CurrencyManager? CurrencyManagerInstance
    {
        get => GameEngine.Current.Local(() => new Registered()).Store is { IsDestroyed: false } s ? s : null;
        private set => GameEngine.Current.Local(() => new Registered()).Store = value;
    }

    public int CurrencyAmount
    {
        get => Prefs.GetInt(CurrencyKey);
        set => Prefs.SetInt(CurrencyKey, value);
    }

    public int CoinsForGunsAmount
    {
        get => Prefs.GetInt(CoinsForGunsKey);
        set => Prefs.SetInt(CoinsForGunsKey, value);
    }

    public string OwnedTransport
    {
        get => Prefs.GetString(OwnedTransportKey, DefaultTransport);
        set => Prefs.SetString(OwnedTransportKey, value.ToLowerInvariant());
    }

    public string OwnedPistol
    {
        get => Prefs.GetString(OwnedPistolKey, DefaultPistol);
        set => Prefs.SetString(OwnedPistolKey, value.ToLowerInvariant());
    }

    protected override void Awake()
    {
        if (CurrencyManagerInstance is not null)
        {
            GameObject.Destroy();
            return;
        }
        CurrencyManagerInstance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }
}
