using Dromble.Engine;
using Vorn.SceneManagement;

namespace Vorn.Utility;

/// <summary>Marks a retired object: on its first frame it reports itself and switches itself off.</summary>
public class ObsoletedTemplateComponent : Component
{
    public string comment = "";

    protected override void Start()
    {
        Engine.Log.Error("Game object " + GameObject.Name + " on scene " + SceneLoaderBase.GetCurrentSceneName() + " are obsoleted: " + comment);
        GameObject.SetActive(false);
    }
}
