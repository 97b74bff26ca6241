using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>Back on the map leads home to the main menu.</summary>
public sealed class BackToMenu : Component
{
    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    private static void OnKey(string key)
    {
        if (key == KeyListener.Escape) SceneExit.To(Scenes.MainMenu);
    }
}
