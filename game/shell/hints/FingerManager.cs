using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// Lends hint fingers: a free one when there is one, a new one otherwise. Fingers live in the scene that was
/// active when they were made; the ones that died with their scene are dropped at the next lending.
/// </summary>
public static class FingerManager
{
    private sealed class Pool
    {
        public Prefab? fingerTemplate;
        public readonly List<Finger> fingerList = new();
        public List<FingerTutorial>? allTutorials;
    }

    private static Pool P => GameEngine.Current.Local(() => new Pool());

    public static IReadOnlyList<Finger> Fingers => P.fingerList;

    /// <summary>Loads the finger template and measures its clips; a scene that shows hints calls it while it is built.</summary>
    public static void Init()
    {
        var pool = P;
        var engine = GameEngine.Current;
        pool.fingerTemplate = engine.Resources.Load<Prefab>(FingerTemplate.Path);
        pool.allTutorials = new List<FingerTutorial>();
        if (pool.fingerTemplate is null)
            throw new InvalidOperationException($"There is no finger template \"{FingerTemplate.Path}\"; hints cannot show.");
        FingerUtils.Init(FingerTemplate.Reload(engine));
    }

    /// <summary>A finger that no hint holds, marked taken; it stays hidden until a hint shows it.</summary>
    public static Finger GetAvaliableFinger()
    {
        var list = P.fingerList;
        list.RemoveAll(f => f.IsDestroyed);
        foreach (var finger in list)
        {
            if (!finger.isAvaliable) continue;
            finger.Ocupy();
            return finger;
        }
        return CreateNewFinger();
    }

    internal static Finger CreateNewFinger()
    {
        var template = P.fingerTemplate ?? throw new InvalidOperationException("Fingers are lent only after FingerManager.Init.");
        var finger = template.Instantiate().RequireComponent<Finger>();
        P.fingerList.Add(finger);
        finger.Release();
        finger.Ocupy();
        return finger;
    }

    internal static void Add(FingerTutorial tutorial) => Tutorials().Add(tutorial);

    /// <summary>Stops every registered hint.</summary>
    public static void KillAll()
    {
        var tutorials = Tutorials();
        foreach (var tutorial in tutorials.ToArray()) tutorial.Stop();
        tutorials.Clear();
    }

    private static List<FingerTutorial> Tutorials() =>
        P.allTutorials ?? throw new InvalidOperationException("Hints are registered only after FingerManager.Init.");
}
