using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>The boot scene: it holds nothing; the scene loader's start-up hook leaves it for the first scene.</summary>
public static class InitScene
{
    public const string Name = SceneLoaderBase.zero_scene;

    public static void Build(Scene scene) { }
}
