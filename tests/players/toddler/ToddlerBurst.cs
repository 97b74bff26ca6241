using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Players.Shell;
using Vorn;

namespace Dromble.Players.Toddler;

/// <summary>
/// A small child let loose on a scene: taps, double taps, holds, drags along crooked paths (some ending off
/// the screen), Back, and the pause button with the card's faces, at random spots or on the things that answer,
/// for a span of game time. The same seed makes the same moves on the same game, so a seed that breaks a
/// scene can be played again.
/// </summary>
public sealed class ToddlerBurst
{
    private const float AimedShare = 0.4f;
    private const float MaxRest = 0.4f;
    private const float MaxHold = 2f;
    private const float MinHold = 0.2f;
    private const float MaxPausedLook = 1.5f;
    private const float CardPopWait = 0.3f;
    private const float MinDoubleTapGap = 0.05f;
    private const float MaxDoubleTapGap = 0.3f;
    private const int MaxDragLegs = 4;
    private const float OffScreenShare = 0.2f;
    private const float OffScreenReach = 0.15f;

    /// <summary>Shares of the pause card's faces a child presses, out of 1; the rest of the time it goes on.</summary>
    private const float LeaveShare = 0.1f;
    private const float SoundShare = 0.1f;
    private const float StrayShare = 0.15f;

    /// <summary>How often each move comes, out of the sum.</summary>
    private static readonly (Move Move, int Weight)[] Moves =
    {
        (Move.Tap, 30), (Move.DoubleTap, 14), (Move.Drag, 22), (Move.Hold, 14), (Move.Back, 8), (Move.PauseAndResume, 12),
    };

    private readonly Random random;
    private readonly float seconds;

    /// <param name="diary">Where the moves are written down; a list of the burst's own when left out.</param>
    public ToddlerBurst(int seed, float seconds, List<string>? diary = null)
    {
        random = new Random(seed);
        this.seconds = seconds;
        Seed = seed;
        Diary = diary ?? new();
    }

    public int Seed { get; }

    /// <summary>Each move made so far with the real time it began, to tell what led to a fault.</summary>
    public List<string> Diary { get; }

    private enum Move
    {
        Tap, DoubleTap, Drag, Hold, Back, PauseAndResume,
    }

    /// <summary>
    /// The moves, chosen one at a time as the last one ends, so each aims at what is there by then; they stop
    /// early once <paramref name="goOn"/> says the child is no longer where it started. Unless told not to
    /// <paramref name="tidy"/>, the child then closes whatever it opened (<see cref="Tidy"/>).
    /// </summary>
    public IEnumerable<Gesture> Play(Hand hand, Func<bool> goOn, bool tidy = true)
    {
        var end = hand.Game.Clock.UnscaledTime + seconds;
        while (hand.Game.Clock.UnscaledTime < end && goOn())
        {
            foreach (var gesture in Next(hand))
            {
                Diary.Add($"{hand.Game.Clock.UnscaledTime:0.00} s: {gesture.Name}");
                yield return gesture;
            }
            yield return hand.WaitRealtime(Between(0, MaxRest));
        }
        if (!tidy) yield break;
        foreach (var gesture in Tidy(hand)) yield return gesture;
    }

    /// <summary>The child walks off: the pause card and the quit card it opened are closed, so the scene is playable from here.</summary>
    public static IEnumerable<Gesture> Tidy(Hand hand)
    {
        foreach (var gesture in Resume(hand)) yield return gesture;
        if (GameObject.FindObjectOfType<QuitCard>() is { IsOpen: true }) yield return hand.Back();
    }

    private IEnumerable<Gesture> Next(Hand hand)
    {
        if (PauseManager.IsPaused()) return OnTheCard(hand);
        return Pick() switch
        {
            Move.Tap => [hand.Tap(Spot(hand))],
            Move.DoubleTap => [hand.DoubleTap(Spot(hand), Between(MinDoubleTapGap, MaxDoubleTapGap))],
            Move.Hold => [hand.Hold(Spot(hand), Between(MinHold, MaxHold))],
            Move.Drag => [hand.DragAlong(Path(hand))],
            Move.Back => [hand.Back()],
            _ => PauseAndResume(hand),
        };
    }

    private IEnumerable<Gesture> PauseAndResume(Hand hand)
    {
        if (!ShellScreen.Shows("pauseButton")) yield break;
        yield return hand.Tap(ShellScreen.Of(hand, "pauseButton"));
        yield return hand.WaitRealtime(Between(CardPopWait, MaxPausedLook));
        foreach (var gesture in OnTheCard(hand)) yield return gesture;
    }

    /// <summary>
    /// Faced with the pause card, the child now and then presses its map face (and leaves the scene), its sound
    /// face, or a spot beside the card, and otherwise goes on with the game.
    /// </summary>
    private IEnumerable<Gesture> OnTheCard(Hand hand)
    {
        var roll = random.NextSingle();
        var sound = ShellScreen.Shows("pauseSoundOn") ? "pauseSoundOn" : "pauseSoundOff";
        var face = roll < LeaveShare ? "pauseMap" : roll < LeaveShare + SoundShare ? sound : null;
        if (face is not null && ShellScreen.Shows(face)) yield return hand.Tap(ShellScreen.Of(hand, face));
        else if (roll < LeaveShare + SoundShare + StrayShare) yield return hand.Tap(Spot(hand));
        else foreach (var gesture in Resume(hand)) yield return gesture;
    }

    /// <summary>
    /// Closes the pause card with its resume face, or with Back where the scene has no card. A pause can end while
    /// the card grows (a scene change under way lifts it as the next scene comes in), and Back would then pause again.
    /// </summary>
    private static IEnumerable<Gesture> Resume(Hand hand)
    {
        if (!PauseManager.IsPaused()) yield break;
        yield return hand.WaitRealtime(CardPopWait);
        if (!PauseManager.IsPaused()) yield break;
        if (ShellScreen.Shows("pauseResume")) yield return hand.Tap(ShellScreen.Of(hand, "pauseResume"));
        else yield return hand.Back();
        yield return hand.Until(() => !PauseManager.IsPaused(), "the game to go on", timeout: 2);
    }

    private Move Pick()
    {
        var roll = random.Next(Moves.Sum(m => m.Weight));
        foreach (var (move, weight) in Moves)
        {
            if (roll < weight) return move;
            roll -= weight;
        }
        return Move.Tap;
    }

    private Vector2 Spot(Hand hand)
    {
        if (random.NextSingle() < AimedShare && TouchTargets.On(hand) is { Count: > 0 } targets) return targets[random.Next(targets.Count)];
        return new Vector2(random.NextSingle() * hand.Game.Screen.Width, random.NextSingle() * hand.Game.Screen.Height);
    }

    /// <summary>A crooked path from a spot; now and then it runs off the edge of the screen and lets go there.</summary>
    private List<Vector2> Path(Hand hand)
    {
        var path = new List<Vector2> { Spot(hand) };
        var legs = 1 + random.Next(MaxDragLegs);
        for (var i = 0; i < legs; i++) path.Add(Spot(hand));
        if (random.NextSingle() < OffScreenShare) path.Add(OffScreen(hand));
        return path;
    }

    private Vector2 OffScreen(Hand hand)
    {
        var w = hand.Game.Screen.Width;
        var h = hand.Game.Screen.Height;
        var reach = OffScreenReach * Math.Max(w, h);
        return random.Next(4) switch
        {
            0 => new Vector2(-reach, random.NextSingle() * h),
            1 => new Vector2(w + reach, random.NextSingle() * h),
            2 => new Vector2(random.NextSingle() * w, -reach),
            _ => new Vector2(random.NextSingle() * w, h + reach),
        };
    }

    private float Between(float min, float max) => min + random.NextSingle() * (max - min);
}
