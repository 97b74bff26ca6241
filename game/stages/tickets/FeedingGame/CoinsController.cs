/*
 * Keeps the coin count in the running CurrencyManager, or in Prefs under
 * CurrencyManager.CurrencyKey when there is none, and tells the current engine's listeners after
 * each write.
 */
using Dromble.Engine;
using Dromble.Game.Shell;

namespace BeachFeeding;

/// <summary>The coins the child has earned, kept in the game's coin store, and who hears of a change.</summary>
public static class CoinsController
{
    private sealed class Listeners
    {
        public Action<int>? Changed;
    }

    private static Listeners Event => GameEngine.Current.Local(() => new Listeners());

    public static event Action<int> OnCoinsCountChangedEvent
    {
        add => Event.Changed += value;
        remove => Event.Changed -= value;
    }

    public static int GetCoins() => CurrencyManager.CurrencyManagerInstance?.CurrencyAmount ?? Prefs.GetInt(CurrencyManager.CurrencyKey);

    public static void SetCoins(int coins)
    {
        if (CurrencyManager.CurrencyManagerInstance is { } store) store.CurrencyAmount = coins;
        else Prefs.SetInt(CurrencyManager.CurrencyKey, coins);
        // Called after the write, and also when the new count equals the old one.
        Event.Changed?.Invoke(coins);
    }

    public static void ReceiveCoins(int coins) => SetCoins(GetCoins() + coins);
}
