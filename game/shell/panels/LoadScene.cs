using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>A button that leaves for a chosen scene; the music goes on through the change unless told otherwise.</summary>
public sealed class LoadScene : Component
{
    public Scenes scene;
    public bool playMusic = true;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(LoadNextScene);
    }

    public void LoadNextScene()
    {
        AudioControllerBase.Release(playMusic);
        SceneExit.To(scene);
    }
}
