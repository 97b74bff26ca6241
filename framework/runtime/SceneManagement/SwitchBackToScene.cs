using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>The Back key switches to the scene set, by name when one is given, else by the scene value.</summary>
public class SwitchBackToScene : Component
{
    public string sceneName = "";
    public Scenes target_scene;

    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, ProcessKey);

    // The Escape key stays on the listener's list; other listeners may still want it.
    protected override void OnDisable() => KeyListener.OnKeyPressed -= ProcessKey;

    public void ProcessKey(string key)
    {
        if (key == KeyListener.Escape) Action();
    }

    public void Action()
    {
        if (string.IsNullOrEmpty(sceneName)) SceneLoader.SwitchToScene(target_scene, -1);
        else SceneLoaderBase.SwitchToScene(sceneName, -1);
    }
}
