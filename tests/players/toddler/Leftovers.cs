using Dromble.Engine;

namespace Dromble.Players.Toddler;

/// <summary>
/// What a game has running at one moment: tweens, routines, sounds other than music, and objects kept across
/// scene loads. Two snapshots, one before a visit to a scene and one as it is left, tell what the visit began;
/// whatever of that still runs once the scene is entered again was left over.
/// </summary>
public sealed class Leftovers
{
    private readonly HashSet<Tween> tweens;
    private readonly HashSet<Routine> routines;
    private readonly HashSet<GameObject> kept;
    private readonly Dictionary<AudioSource, (AudioClip Clip, float Time)> sounds;

    private Leftovers(GameEngine engine)
    {
        tweens = TweenRunner.Of(engine).Live.ToHashSet();
        routines = engine.Routines.Running.Where(r => r.IsRunning).ToHashSet();
        kept = engine.Scenes.PersistentScene.RootObjects.Where(o => !o.IsDestroyed).ToHashSet();
        sounds = AudioSystem.Of(engine).Sources
            .Where(s => s.IsPlaying && !IsMusic(s))
            .ToDictionary(s => s, s => (s.Clip!, s.Time));
    }

    public static Leftovers Of(GameEngine engine) => new(engine);

    /// <summary>What was begun between <paramref name="before"/> and <paramref name="left"/> and still runs in <paramref name="now"/>.</summary>
    public static IReadOnlyList<string> Between(Leftovers before, Leftovers left, Leftovers now)
    {
        var found = new List<string>();
        found.AddRange(left.tweens.Except(before.tweens).Where(now.tweens.Contains).Select(t => $"tween on {t.Target ?? t.Id ?? t.GetType().Name}"));
        found.AddRange(left.routines.Except(before.routines).Where(now.routines.Contains).Select(r => $"routine of {r.Owner ?? "nobody"}: {r.Body}"));
        found.AddRange(left.kept.Except(before.kept).Where(now.kept.Contains).Select(o => $"kept object {o.Name}"));
        foreach (var (source, (clip, time)) in left.sounds)
            if (now.sounds.TryGetValue(source, out var later) && later.Clip == clip && later.Time >= time)
                found.Add($"sound {clip.Name}");
        return found;
    }

    // The music group's sources sit on the object the sound system keeps for them (or hang under it); music plays
    // on across scene changes by design.
    private const string MusicHolder = "[MUSIC] AudioSources";

    private static bool IsMusic(AudioSource source) =>
        source.GameObject.Name == MusicHolder || source.Transform.Parent?.GameObject.Name == MusicHolder;
}
