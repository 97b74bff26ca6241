namespace Dromble.Game.Shell;

/// <summary>Background tunes taken in turn at random, no sooner than <see cref="MinSeconds"/> apart and never the same twice running.</summary>
public sealed class MusicRotation
{
    public const float MinSeconds = 30;

    public string[] Tracks = { "GameBackground", "Kid lounge 1", "Kid lounge 3", "Kid lounge 4" };
    public int Last { get; private set; } = -1;
    public float ChangedAt { get; private set; }

    /// <summary>The tune to play now, or null when the last change was too recent.</summary>
    public string? Next(float now, Random random)
    {
        int pick;
        if (Last < 0) pick = random.Next(Tracks.Length);
        else
        {
            if (now - ChangedAt <= MinSeconds) return null;
            do pick = random.Next(Tracks.Length);
            while (pick == Last && Tracks.Length > 1);
        }
        Last = pick;
        ChangedAt = now;
        return Tracks[pick];
    }
}
