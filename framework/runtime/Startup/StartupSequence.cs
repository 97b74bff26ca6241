using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The explicit, ordered start-up hooks of a game: those that run before the boot scene loads and those that
/// run right after. A hook ended by the start-up gate, or one that fails, is reported and the next one runs.
/// </summary>
public sealed class StartupSequence
{
    private readonly List<(string Name, Action Hook)> beforeFirstScene = new();
    private readonly List<(string Name, Action Hook)> afterFirstScene = new();

    public StartupSequence BeforeFirstScene(string name, Action hook)
    {
        beforeFirstScene.Add((name, hook));
        return this;
    }

    public StartupSequence AfterFirstScene(string name, Action hook)
    {
        afterFirstScene.Add((name, hook));
        return this;
    }

    /// <summary>
    /// Runs the before-hooks, loads <paramref name="firstScene"/> (the boot scene, or one asked for while
    /// developing) and runs the after-hooks once it is active.
    /// </summary>
    public void Run(GameEngine engine, string firstScene)
    {
        RunAll(engine, beforeFirstScene);
        engine.Scenes.Load(firstScene);
        RunAll(engine, afterFirstScene);
    }

    private static void RunAll(GameEngine engine, List<(string Name, Action Hook)> hooks)
    {
        foreach (var (name, hook) in hooks)
        {
            try { hook(); }
            catch (AwakeStatic.SkipAwakeStatic skip) { engine.Log.Info($"Start-up hook {name} ended: {skip.Message}"); }
            catch (Exception e) { Utils.LogException(e, "Start-up hook " + name); }
        }
    }
}
