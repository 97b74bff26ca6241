using System.Reflection;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The service menu's extensions, registered by each module: the marked functions of a class, or a function
/// given directly. Listed highest priority first; equal priorities keep their order of registration.
/// </summary>
public static class HiddenMenuRegistry
{
    /// <summary>One extension: its kind, priority, and the function with the name it is reported by.</summary>
    public sealed record Extension(HiddenMenuExtension type, int priority, Delegate method, string name);

    private sealed class Entries
    {
        public readonly List<Extension> List = new();
        public readonly HashSet<Type> Scanned = new();
    }

    private static Entries E => GameEngine.Current.Local(() => new Entries());

    /// <summary>Adds every public static function of <paramref name="type"/> that carries the mark.</summary>
    public static void AddMarked(Type type)
    {
        if (!E.Scanned.Add(type)) return;
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.GetCustomAttribute<HiddenMenuExtensionAttribute>() is not { } mark) continue;
            try { Add(mark.type, mark.priority, ToDelegate(mark.type, method), type.FullName + "." + method.Name); }
            catch (ArgumentException e) { GameEngine.Current.Log.Exception(e, "Hidden menu extension " + type.FullName + "." + method.Name); }
        }
    }

    public static void Add(HiddenMenuExtension type, int priority, Delegate method, string name)
    {
        var list = E.List;
        if (list.Exists(e => e.name == name)) return;
        list.Add(new Extension(type, priority, method, name));
    }

    public static IReadOnlyList<Extension> Sorted() => E.List.OrderByDescending(e => e.priority).ToList();

    /// <summary>A row or line function may return the control it made; the menu only needs it called.</summary>
    private static Delegate ToDelegate(HiddenMenuExtension type, MethodInfo method) => type switch
    {
        HiddenMenuExtension.BuildInfo => method.CreateDelegate<Action<System.Text.StringBuilder>>(),
        HiddenMenuExtension.Utility or HiddenMenuExtension.GUILine => Rows(method),
        HiddenMenuExtension.GUIBlock => method.CreateDelegate<Func<Dromble.Engine.UI.RectTransform, float, float>>(),
        _ => method.CreateDelegate<Action>(),
    };

    private static Action<Transform> Rows(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length != 1 || !parameters[0].ParameterType.IsAssignableFrom(typeof(Dromble.Engine.UI.RectTransform)))
            throw new ArgumentException("A row extension takes the row's transform.");
        return row =>
        {
            try { method.Invoke(null, new object[] { row }); }
            catch (TargetInvocationException e) when (e.InnerException is { } inner) { throw new InvalidOperationException(inner.Message, inner); }
        };
    }
}
