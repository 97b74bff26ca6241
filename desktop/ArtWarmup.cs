using Dromble.Engine;
using Dromble.Engine.Art;

namespace Dromble.Desktop;

/// <summary>
/// Parses picture files and measures their pieces off the main thread, so that scenes load from warm caches
/// and the vector code is compiled before anyone waits on it. The first scene's pictures are warmed from the
/// moment the process starts, while the window opens; the rest once that scene is on the screen.
/// </summary>
internal static class ArtWarmup
{
    /// <summary>Few enough that the warm-up leaves cores to the scene being built and keeps memory low.</summary>
    private const int WarmupThreads = 2;

    /// <summary>Warms the named pictures of the art folder beside the program, at once.</summary>
    public static Task First(IEnumerable<string> pictures, ILogSink log)
    {
        Task.Run(Vorn.VornSettings.PrepareReader);
        Task.Run(Vorn.Localization.LocalizationText.PrepareReader);
        Task.Run(Preferences.PrepareWriter);
        return Warm(pictures.Select(name => Path.Combine(EngineOptions.DefaultArtRoot, name + ".svg")).ToArray(), log);
    }

    /// <summary>
    /// Warms every picture of the engine's art folder, those the catalogue says are needed soon first; those
    /// already warm cost nothing.
    /// </summary>
    public static Task Rest(GameEngine engine, ILogSink log)
    {
        var root = engine.Options.ArtRoot;
        string[] Files(IEnumerable<string> names) => names.Select(name => Path.Combine(root, name + ".svg")).ToArray();
        var soon = Files(engine.Options.Scenes.SoonPictures);
        var rest = Files(engine.Art.PictureNames).Except(soon).ToArray();
        return Task.Run(async () =>
        {
            await Warm(soon, log).ConfigureAwait(false);
            await Warm(rest, log).ConfigureAwait(false);
        });
    }

    private static Task Warm(string[] files, ILogSink log) =>
        Task.Run(() => Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = WarmupThreads }, path =>
        {
            try
            {
                ArtLibrary.Prepare(path);
            }
            catch (Exception e)
            {
                // The scene that uses the file reports it, in context, when it cannot be built.
                log.Write(new LogEntry(LogLevel.Debug, $"Could not prepare picture {path}: {e.Message}"));
            }
        }));
}
