using Dromble.Engine;
using Vorn;

namespace LevelMap;

/// <summary>Back on the map, or its round button in the corner, leads home to the main menu.</summary>
public sealed class BackToMenu : Component
{
    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    public static void GoHome() => SceneLoader.SwitchToScene(Scenes.MainMenu);

    private static void OnKey(string key)
    {
        if (key == KeyListener.Escape) GoHome();
    }
}
