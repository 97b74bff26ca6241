namespace Dromble.Players;

/// <summary>
/// Code that plays one scene as a child would. <see cref="Play"/> yields gestures (taps, drags, waits) that the
/// host turns into pointer frames, one per game frame; when the sequence ends, the scene is finished. A player
/// that cannot go on throws, and its scene counts as not finished. The same player drives the headless tests
/// and the tour's real window, so it reads the game only through the engine and aims through the camera.
/// </summary>
public interface IScriptedPlayer
{
    /// <summary>The scene this player plays, by its catalogue name.</summary>
    string Scene { get; }

    /// <summary>Seconds of play, pauses included, after which the player counts as stuck.</summary>
    float TimeLimit => 120;

    /// <summary>
    /// Saved numbers the scene changes whenever it is left, however it is left (the cockpit flips which of its parts
    /// plays next). Random play puts them back as they were at the scene's start when it brings the child back, so
    /// the scene comes back as the same visit and leads where it leads when played alone.
    /// </summary>
    IReadOnlyList<string> SavedWhenLeft => Array.Empty<string>();

    /// <summary>The player's moves, begun once the scene is live; each runs to its end before the next is asked for.</summary>
    IEnumerable<Gesture> Play(Hand hand);
}
