using Dromble.Engine;

namespace Vorn;

/// <summary>Registers the framework's templates and pictures under their resource names, and makes the pictures now, at start-up.</summary>
public static class VornTemplates
{
    public const float NoInternetHeight = 240;

    public static void Register(GameEngine engine)
    {
        var resources = engine.Resources;
        resources.Register(ServiceFade.template_path, FadeScreenTemplate.Make());
        resources.Register(WarningPanel.TemplateName, WarningPanelTemplate.Make());
        resources.Register(ServiceMessage.TemplateName, ServiceMessageTemplate.Make());
        resources.Register(PausePanelTemplate.Name, PausePanelTemplate.Make());
        resources.Register(WarningPanel.NoInternetSprite, ServiceArt.Piece("nointernet", NoInternetHeight));
        FadeScreenTemplate.Prepare();
        WarningPanelTemplate.Prepare();
        PausePanelTemplate.Prepare();
    }
}
