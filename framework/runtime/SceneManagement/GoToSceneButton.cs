using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>A click switches to the scene set: the safe name when there is one, else the scene value's name.</summary>
public class GoToSceneButton : PointerClickBase
{
    public string safeTarget = "";
    public bool resetGameMode;
    public Scenes target;

    public override void Click(PointerEvent data)
    {
        if (resetGameMode) AnalyticsManager.game_mode = 0;
        SceneLoaderBase.SwitchToScene(string.IsNullOrEmpty(safeTarget) ? target.ToString() : safeTarget, -1);
    }
}
