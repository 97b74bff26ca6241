using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace Maping;

/// <summary>The round button in the corner of the ticket map, and Back, lead to the level map.</summary>
public sealed class BackToLevelMap : Component
{
    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, OnKey);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnKey;

    public void GoBack() => SceneExit.To(Scenes.LevelMap);

    private void OnKey(string key)
    {
        if (key == KeyListener.Escape) GoBack();
    }
}
