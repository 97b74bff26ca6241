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
    private readonly double taken;

    private Leftovers(GameEngine engine)
    {
        tweens = TweenRunner.Of(engine).Live.ToHashSet();
        routines = engine.Routines.Running.Where(r => r.IsRunning).ToHashSet();
        kept = engine.Scenes.PersistentScene.RootObjects.Where(o => !o.IsDestroyed).ToHashSet();
        taken = engine.Clock.UnscaledTime;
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
        // A sound that played on has moved on by about the time between; one the new visit started again on the same
        // source (a pooled effect it plays as it starts) is younger than that. A loop may have come round, so any
        // point of it counts but its very start, where the new visit, a frame or two old, starts it again.
        var passed = (float)(now.taken - left.taken);
        // What the visit played as it started (an ambient loop), the new visit plays again as it starts.
        var atStart = before.sounds.Values.Select(s => s.Clip).ToHashSet();
        foreach (var (source, (clip, time)) in left.sounds)
            if (!atStart.Contains(clip) && now.sounds.TryGetValue(source, out var later) && later.Clip == clip
                && (source.Loop ? later.Time > FreshLoop : later.Time >= time + passed / 2))
                found.Add($"sound {clip.Name} (on {source.GameObject.Name})");
        return found;
    }

    /// <summary>Seconds into a loop within which it counts as started again by the visit just begun.</summary>
    private const float FreshLoop = 0.1f;

    // The music group's sources sit on the object the sound system keeps for them (or hang under it); music plays
    // on across scene changes by design.
    private const string MusicHolder = "[MUSIC] AudioSources";

    private static bool IsMusic(AudioSource source) =>
        source.GameObject.Name == MusicHolder || source.Transform.Parent?.GameObject.Name == MusicHolder;

}
