using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The game's graphics quality levels and the one in use. A switch may leave out its expensive changes (when a
/// menu only previews a level) or make them (when the choice takes effect).
/// </summary>
public sealed class QualityLevels
{
    public static readonly string[] DefaultNames = { "Low", "Medium", "High" };

    private QualityLevels() { }

    public static QualityLevels Current => GameEngine.Current.Local(() => new QualityLevels());

    public string[] names = DefaultNames;

    /// <summary>The level in use; the highest by default.</summary>
    public int level = DefaultNames.Length - 1;

    /// <summary>Whether the last switch made its expensive changes.</summary>
    public bool appliedExpensiveChanges;

    public int Count => names.Length;

    public event Action<int>? LevelChanged;

    public string GetName(int index) => index >= 0 && index < names.Length ? names[index] : "";

    /// <summary>Switches to a level, kept within the levels there are.</summary>
    public void SetQualityLevel(int index, bool applyExpensiveChanges)
    {
        level = Math.Clamp(index, 0, Math.Max(0, names.Length - 1));
        appliedExpensiveChanges = applyExpensiveChanges;
        LevelChanged?.Invoke(level);
    }
}
