using Dromble.Engine;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>What the surfing scenes keep across their loads: the chosen crew, the run's progress and the coins.</summary>
public static class SurfStores
{
    /// <summary>The progress kept by the game when there is no shared data object to keep it.</summary>
    private sealed class Kept
    {
        public float Progress;
    }

    /// <summary>The scene's face of the chosen crew, made when the scene is built.</summary>
    public static CharacterEnabler Ensure() => CharacterEnabler.Ensure();

    /// <summary>The run's progress kept while the child is in the break; 0 when there is none.</summary>
    public static float Progress
    {
        get => DataScript.Instance?.m_Minigame9Progress ?? GameEngine.Current.Local(() => new Kept()).Progress;
        set
        {
            if (DataScript.Instance is { } data) data.m_Minigame9Progress = value;
            GameEngine.Current.Local(() => new Kept()).Progress = value;
        }
    }

    /// <summary>The coins saved, in the coin store (its saved preference when the store is not made).</summary>
    public static int Coins
    {
        get => CurrencyManager.CurrencyManagerInstance?.CurrencyAmount ?? Prefs.GetInt(CurrencyManager.CurrencyKey);
        set
        {
            if (CurrencyManager.CurrencyManagerInstance is { } store) store.CurrencyAmount = value;
            else Prefs.SetInt(CurrencyManager.CurrencyKey, value);
        }
    }
}
