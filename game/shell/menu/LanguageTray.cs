using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Localization;

namespace Dromble.Game.Shell;

/// <summary>
/// The globe on the menu opens a tray of flags, one for each language the game offers; a flag switches the
/// game to its language and closes the tray. The flag of the language in use stands a little larger.
/// </summary>
public sealed class LanguageTray : Component
{
    public const float PopSeconds = 0.25f;
    public const float CurrentScale = 1.15f;

    public required GameObject tray;
    public readonly List<(Languages.Language Language, GameObject Flag)> flags = new();

    public bool IsOpen => tray.ActiveSelf;

    protected override void OnEnable() => LocalizationManager.OnLanguageLoaded += Mark;

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Mark;

    protected override void Start() => Show(false);

    /// <summary>Adds a flag; a language the game does not offer is never shown.</summary>
    public void AddFlag(Languages.Language language, Button flag)
    {
        flags.Add((language, flag.GameObject));
        flag.OnClick.AddListener(() => Choose(language));
    }

    public void Toggle() => Show(!IsOpen);

    public void Choose(Languages.Language language)
    {
        Languages.SetLanguage(language);
        Mark(language);
        Show(false);
    }

    private void Show(bool open)
    {
        tray.SetActive(open);
        foreach (var (language, flag) in flags) flag.SetActive(open && Languages.IsAvailable(language));
        if (!open) return;
        Mark(Languages.GetLanguage());
        tray.Transform.LocalScale = new Vector3(1, 0, 1);
        tray.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    private void Mark(Languages.Language current)
    {
        foreach (var (language, flag) in flags)
        {
            var s = language == current ? CurrentScale : 1;
            flag.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }
}
