using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>Back on the map, or its round button in the corner, leads home to the main menu.</summary>
public sealed class BackToMenu : Component
{
    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    /// <summary>Leaves for the main menu; the map no longer starts a stage by itself while the menu loads.</summary>
    public void GoHome()
    {
        GetComponent<LevelMap>()?.StopAutoStarter();
        SceneExit.To(Scenes.MainMenu);
    }

    private void OnKey(string key)
    {
        if (key == KeyListener.Escape) GoHome();
    }
}
