using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>A pointer test: a press on the object writes one line to the log, and nothing else happens.</summary>
public sealed class TabAct : Component, IPointerDownHandler
{
    public const string Line = "some Action";

    public void OnPointerDown(PointerEvent e) => Engine.Log.Info(Line);
}
