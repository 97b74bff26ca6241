using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>Finds scene objects by name, inactive ones included, as stages expect of objects they switch on later.</summary>
public static class Helpers
{
    public static T? Find<T>(string name) where T : Component =>
        GameObject.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(c => c.Name == name);

    public static GameObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>Every object whose name contains the text, in the engine's order; an empty text matches all.</summary>
    public static GameObject[] FindAll(string name) => AllObjects().Where(o => o.Name.Contains(name, StringComparison.Ordinal)).ToArray();

    /// <summary>Every object of the loaded scenes and the persistent one, parents before children.</summary>
    public static IEnumerable<GameObject> AllObjects()
    {
        var scenes = GameEngine.Current.Scenes;
        foreach (var scene in scenes.Loaded.Append(scenes.PersistentScene).ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                foreach (var o in Subtree(root))
                    yield return o;
    }

    private static IEnumerable<GameObject> Subtree(GameObject o)
    {
        if (o.IsDestroyed) yield break;
        yield return o;
        foreach (var child in o.Transform.Children.ToArray())
            foreach (var d in Subtree(child.GameObject))
                yield return d;
    }
}
