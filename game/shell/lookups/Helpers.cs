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

    private static IEnumerable<GameObject> AllObjects() =>
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.GameObject).Distinct();
}
