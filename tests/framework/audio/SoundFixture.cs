/*
 * Gives audio tests a Headless game whose clips are silent but have a chosen length, so timing can
 * be checked without sound files. Construct it, chain Clip and Shared to register sounds, then
 * call Start, which loads the language and makes them reachable by name. Dispose ends the game
 * with the fixture.
 */
using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Players;
using Vorn;
using Vorn.Localization;

namespace Dromble.Tests.Framework.Audio;

/// <summary>A headless game with silent clips in the language folders and the resource sound store installed.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(IStorage? storage = null, PlatformProfile? platform = null, Action<VornSettingsData>? settings = null, string? resourceRoot = null)
    {
        Game = new Headless(storage: storage, platform: platform, resourceRoot: resourceRoot);
        // Runs once the game exists but before Start, so changed settings are in place when the
        // language loads.
        settings?.Invoke(VornSettings.settings);
    }

    public Headless Game { get; }
    public GameEngine Engine => Game.Engine;

    public SoundFixture Clip(string language, string name, float seconds)
    {
        // The key is built as folder, language and name, for example English/line under the
        // language path.
        Engine.Resources.Register($"{LocalizationResources.multilanguage_path}{language}/{name}", AudioClip.Silent(name, seconds));
        return this;
    }

    public SoundFixture Shared(string name, float seconds)
    {
        Engine.Resources.Register($"{LocalizationResources.nonlanguage_path}{name}", AudioClip.Silent(name, seconds));
        return this;
    }

    /// <summary>Installs the store and loads a language (English unless another is asked).</summary>
    public SoundFixture Start(Languages.Language language = Languages.Language.English)
    {
        LocalizationManager.Initialize(new LocalizationResources(), language);
        return this;
    }

    public void Run(float seconds) => Game.Run(seconds);

    public IEnumerable<string> Errors => Game.Errors;

    public void Dispose() => Game.Dispose();
}
