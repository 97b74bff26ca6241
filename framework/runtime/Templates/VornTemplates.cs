using Dromble.Engine;

namespace Vorn;

/// <summary>Registers the framework's templates and pictures under their resource names.</summary>
public static class VornTemplates
{
    private const int NoInternetHeight = 240;

    public static void Register(GameEngine engine)
    {
        var resources = engine.Resources;
        resources.Register(ServiceFade.template_path, FadeScreenTemplate.Make());
        resources.Register(WarningPanel.TemplateName, WarningPanelTemplate.Make());
        resources.Register(ServiceMessage.TemplateName, ServiceMessageTemplate.Make());
        resources.Register(PausePanelTemplate.Name, PausePanelTemplate.Make());
        var scale = ScreenCanvas.UnitScale(engine.Screen);
        resources.Register(WarningPanel.NoInternetSprite, ServiceArt.Piece("nointernet", (int)(NoInternetHeight * scale)));
    }
}
