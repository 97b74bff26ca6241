using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.SceneManagement;

namespace RateMePlugin;

/// <summary>The prompt's close button; with nobody listening it leads back to the first scene.</summary>
public sealed class CloseButton : Component
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public static event Action OnClose
    {
        add => RateMeModule.S.closeClicked += value;
        remove => RateMeModule.S.closeClicked -= value;
    }

    public void OnClick()
    {
        if (!RateMeModule.CloseClicked()) SceneLoaderBase.SwithToFirstScene();
    }
}
