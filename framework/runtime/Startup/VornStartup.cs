using Dromble.Engine;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// The framework's part of a game's start: its templates, its offers and its start-up hooks in their order.
/// The game adds the hooks of its other services to the returned sequence before running it.
/// </summary>
public static class VornStartup
{
    public static StartupSequence Sequence(GameEngine engine)
    {
        VornTemplates.Register(engine);
        SceneOfferRegistry.Register<SleeplessSceneOffer>();
        return new StartupSequence()
            .BeforeFirstScene(nameof(SplashMovie), SplashMovie.Play)
            .AfterFirstScene(nameof(SceneLoaderBase), SceneLoaderBase.StaticAwake)
            .AfterFirstScene(nameof(PauseManager), PauseManager.StaticAwake)
            .AfterFirstScene(nameof(InitLocalization), InitLocalization.Init)
            .AfterFirstScene("Vorn.Initialize.TweenInit", Initialize.TweenInit.InitDefault)
            .AfterFirstScene(nameof(TweenInit), TweenInit.InitDefault);
    }
}
