#pragma warning disable CS0618 // the forwarders keep older names alive on purpose
namespace Vorn.Linker;

/// <summary>A notice the editor shows on a forwarder: the object should move to the framework's own name.</summary>
public struct LinkerWarning
{
}

[Obsolete("Use Vorn.Alignment.")]
public class Alignment : Vorn.Alignment
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.CanvasBlocker.")]
public class CanvasBlocker : Vorn.CanvasBlocker
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.DialoguePanel.")]
public class DialoguePanel : Vorn.DialoguePanel
{
    public LinkerWarning lm;
}

/// <summary>Forwards to the dialog panel, not to the framework's settings panel.</summary>
[Obsolete("Use Vorn.DialoguePanel.")]
public class SettingsPanel : Vorn.DialoguePanel
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.PausePanel.")]
public class PausePanel : Vorn.PausePanel
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.QuitMenu.")]
public class QuitMenu : Vorn.QuitMenu
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.PointerClickHandler.")]
public class PointerClickHandler : Vorn.PointerClickHandler
{
    public LinkerWarning lm;
}

[Obsolete("Use Vorn.SmartAspectRatio.")]
public class SmartAspectRatio : Vorn.SmartAspectRatio
{
}

public class WarningPanel : Vorn.WarningPanel
{
}

public class ServiceMessage : Vorn.ServiceMessage
{
}

public class ServiceFade : Vorn.ServiceFade
{
}

/// <summary>A concrete settings class under the name older settings files use.</summary>
public class ProjectSettingsContainer : VornSettingsData
{
}
