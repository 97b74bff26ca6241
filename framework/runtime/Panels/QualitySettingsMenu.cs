using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// Picks a graphics quality level with two buttons and a bar, remembering it in the preferences at once; the
/// game switches to it when the menu closes. A saved level outside the levels there are is clamped into them.
/// </summary>
public class QualitySettingsMenu : Component
{
    public const string pref_key = "QualitySettingsLevel";

    public Text? levelName;
    public RectTransform? fillProgress;
    public PointerClickHandler? increaseLevel;
    public PointerClickHandler? decreaseLevel;
    public int targetLevel;
    public int levelCount;

    private static QualityLevels Levels => QualityLevels.Current;

    protected override void Awake()
    {
        var current = Levels.level;
        levelCount = Levels.Count - 1;
        var saved = Math.Clamp(Prefs.GetInt(pref_key, current), 0, Math.Max(0, levelCount));
        if (saved != current) Levels.SetQualityLevel(saved, false);
        increaseLevel?.OnClick(IncreaseLevel);
        decreaseLevel?.OnClick(DecreseLevel);
    }

    protected override void OnEnable() => SetLevel(Levels.level);

    protected override void OnDisable() => Levels.SetQualityLevel(targetLevel, true);

    public void SetLevel(int level)
    {
        targetLevel = level;
        // With a single level the bar is shown full.
        var share = levelCount == 0 ? 1 : level / (float)levelCount;
        if (fillProgress is not null) fillProgress.AnchorMax = new Vector2(share, 1);
        if (levelName is not null) levelName.Value = GetLevelName(level);
        Prefs.SetInt(pref_key, level);
    }

    public void IncreaseLevel(PointerEvent data)
    {
        if (targetLevel < levelCount) SetLevel(targetLevel + 1);
    }

    public void DecreseLevel(PointerEvent data)
    {
        if (targetLevel > 0) SetLevel(targetLevel - 1);
    }

    public virtual string GetLevelName(int level) => Levels.GetName(level);
}
