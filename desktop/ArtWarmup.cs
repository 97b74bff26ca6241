using Dromble.Engine;
using Dromble.Engine.Art;

namespace Dromble.Desktop;

/// <summary>
/// Parses every picture file and measures its pieces off the main thread at launch, so that the first scene
/// loads from warm caches and the vector code is compiled before anyone waits on it.
/// </summary>
internal static class ArtWarmup
{
    /// <summary>Few enough that the warm-up leaves cores to the first scene's own pictures and keeps memory low.</summary>
    private const int WarmupThreads = 2;

    public static Task Start(GameEngine engine, ILogSink log)
    {
        var root = engine.Options.ArtRoot;
        var files = engine.Art.PictureNames.Select(name => Path.Combine(root, name + ".svg")).ToArray();
        return Task.Run(() => Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = WarmupThreads }, path =>
        {
            try
            {
                foreach (var piece in SvgFile.Load(path).Pieces) _ = piece.Bounds;
            }
            catch (Exception e)
            {
                // The scene that uses the file reports it again, in context; here it only must not go unseen.
                log.Write(new LogEntry(LogLevel.Warning, $"Could not prepare picture {path}: {e.Message}"));
            }
        }));
    }
}
