/*
 * Builds a rig of a hand and a press ring, with gesture clips made in code from timed keys. Spawn
 * gets the rig from Data, which adds what Clips yields, and only then can start "Idle". Most
 * helpers think in fingertip positions, and At turns these into positions of the hand by adding
 * Tip; Point and Twist also turn the hand, so they rotate Tip and key the hand themselves. The
 * clip calls change the clip they are made on and return it, so chained calls and separate
 * statements build up the same clip.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast;

/// <summary>
/// The hint finger of the things sheet as a rig, with one clip per gesture it shows a child. The object's
/// origin is where the fingertip touches; the ring ("press") shows only while the finger presses.
/// </summary>
public static class FingerGestures
{
    private const string Sheet = "things";
    private const string Hand = "finger";
    private const string Ring = "press";

    /// <summary>From the fingertip to the hand's own origin, world units, so clips can key the tip.</summary>
    private static readonly Vector2 Tip = new(0.18f, -0.66f);

    /// <summary>
    /// Height of the fingertip above the touched point while it is not pressing; a tip height of 0
    /// is contact.
    /// </summary>
    private const float Hover = 0.35f;
    private const float SwipeLength = 1.6f;
    private const float Nudge = 0.25f;

    /// <summary>
    /// Kept by hand beside Clips: a gesture added or renamed there must be changed here too, as
    /// nothing in the class compares the two.
    /// </summary>
    public static readonly string[] Names =
    {
        "Tap_Down", "Tap", "Tap_Up", "Tap_Down_Idle", "Idle", "Zoom_In", "Zoom_Out", "Double_Tap", "Tap_Scaling",
        "Point_Up", "Point_Down", "Point_Left", "Point_Right", "Swipe_Up", "Swipe_Down", "Swipe_Left", "Swipe_Right",
        "Swipe_Up_Stationary", "Swipe_Down_Stationary", "Swipe_Left_Stationary", "Swipe_Right_Stationary",
        "Twist_ClockWise", "Twist_AntiClockWise", "Shake", "Clean", "Wipe",
    };

    private static readonly (string Name, Vector2 Way)[] Directions =
    {
        ("Up", Vector2.UnitY), ("Down", -Vector2.UnitY), ("Left", -Vector2.UnitX), ("Right", Vector2.UnitX),
    };

    /// <summary>A finger at a point, idling, with every gesture clip.</summary>
    public static RigAnimation Spawn(Vector2 at, Transform? parent = null)
    {
        var rig = RigAnimation.Create(Data(GameEngine.Current), "Finger", parent);
        rig.Transform.LocalPosition = new Vector3(at, 0);
        rig.Renderer.SortingOrder = 1000;
        rig.State.SetAnimation(0, "Idle", true);
        return rig;
    }

    public static RigData Data(GameEngine engine)
    {
        var data = engine.Art.Rig(Sheet, Hand);
        data.DefaultMix = 0.1f;
        foreach (var clip in Clips()) data.AddAnimation(clip);
        return data;
    }

    private static IEnumerable<RigClip> Clips()
    {
        // The tip drifts between 0.35 and 0.43 above the point, and the ring is held at zero scale
        // so that it stays unseen.
        yield return At(new RigClip("Idle", 1.6f), (0, 0, Hover), (0.8f, 0, Hover + 0.08f), (1.6f, 0, Hover)).Scale(Ring, (0, 0, 0), (1.6f, 0, 0));
        yield return Press(new RigClip("Tap_Down", 0.4f), 0, 0.3f);
        // Starts and ends in the pose Tap_Down ends in, with the ring at 1, so it can repeat for
        // as long as the press is held.
        yield return Pressed(new RigClip("Tap_Down_Idle", 0.8f), Vector2.Zero)
            .Scale(Ring, (0, 1, 1), (0.4f, 1.15f, 1.15f), (0.8f, 1, 1));
        yield return Lift(new RigClip("Tap_Up", 0.4f), 0, 0.3f);
        yield return Tap(new RigClip("Tap", 1.1f), 1, 1);
        yield return Tap(new RigClip("Double_Tap", 1.3f), 2, 1);
        yield return Tap(new RigClip("Tap_Scaling", 1.3f), 1, 1.6f);
        foreach (var (name, way) in Directions)
        {
            yield return Point(name, way);
            yield return Swipe(new RigClip("Swipe_" + name, 1.4f), way * SwipeLength);
            yield return Swipe(new RigClip($"Swipe_{name}_Stationary", 1.0f), way * SwipeLength * 0.35f);
        }
        yield return Zoom("Zoom_In", 0.5f, 1.7f);
        yield return Zoom("Zoom_Out", 1.7f, 0.5f);
        yield return Twist("Twist_ClockWise", -40);
        yield return Twist("Twist_AntiClockWise", 40);
        // Only the angle changes here, so the hand rocks about its own origin and the fingertip
        // swings; Twist moves the hand as well to keep the tip in place.
        yield return At(new RigClip("Shake", 1.0f), (0, 0, Hover), (1.0f, 0, Hover))
            .Rotate(Hand, (0, 0), (0.15f, 14), (0.35f, -14), (0.55f, 14), (0.75f, -14), (1.0f, 0))
            .Scale(Ring, (0, 0, 0), (1, 0, 0));
        yield return Rub("Clean", 0.25f, 0.2f);
        yield return Rub("Wipe", 0.9f, 0);
    }

    /// <summary>Keys the fingertip's place (not the hand's origin) at each time.</summary>
    private static RigClip At(RigClip clip, params (float T, float X, float Y)[] tip) =>
        clip.Move(Hand, tip.Select(k => (k.T, k.X + Tip.X, k.Y + Tip.Y)).ToArray());

    private static RigClip At(RigClip clip, KeyEase ease, params (float T, float X, float Y)[] tip) =>
        clip.Move(Hand, ease, tip.Select(k => (k.T, k.X + Tip.X, k.Y + Tip.Y)).ToArray());

    /// <summary>
    /// The tip falls between the two times, then stays down to the clip's end while the ring grows
    /// from 0.2 to 1. The last pose, hand at 0.95 and ring at 1, is where Tap_Down_Idle and Tap_Up
    /// begin, so changing it here alone makes the hand jump between them.
    /// </summary>
    private static RigClip Press(RigClip clip, float from, float to) =>
        At(clip, KeyEase.In, (from, 0, Hover), (to, 0, 0), (clip.Duration, 0, 0))
            .Scale(Hand, (from, 1, 1), (to, 0.93f, 0.93f), (clip.Duration, 0.95f, 0.95f))
            .Scale(Ring, KeyEase.Out, (from, 0, 0), (to, 0.2f, 0.2f), (clip.Duration, 1, 1));

    /// <summary>
    /// Mirrors Press: it starts from the pressed pose and ends hovering. The ring swells to 1.3 and
    /// is gone as the tip reaches its height; for Tap_Up that is 0.21 and 0.3 seconds. Its middle
    /// key is a share of the end time alone, so the start time must lie before it.
    /// </summary>
    private static RigClip Lift(RigClip clip, float from, float to) =>
        At(clip, KeyEase.Out, (from, 0, 0), (to, 0, Hover), (clip.Duration, 0, Hover))
            .Scale(Hand, (from, 0.95f, 0.95f), (to, 1, 1))
            .Scale(Ring, KeyEase.Out, (from, 1, 1), (to * 0.7f, 1.3f, 1.3f), (to, 0, 0));

    private static RigClip Pressed(RigClip clip, Vector2 tip) =>
        At(clip, (0, tip.X, tip.Y), (clip.Duration, tip.X, tip.Y)).Scale(Hand, (0, 0.95f, 0.95f), (clip.Duration, 0.95f, 0.95f));

    /// <summary>Hover, then <paramref name="count"/> quick presses, the ring popping out to <paramref name="ring"/> each time.</summary>
    private static RigClip Tap(RigClip clip, int count, float ring)
    {
        var tip = new List<(float, float, float)> { (0, 0, Hover) };
        var hand = new List<(float, float, float)> { (0, 1, 1) };
        var rings = new List<(float, float, float)> { (0, 0, 0) };
        // The presses share 0.55 seconds, starting at 0.25: one press lands at 0.25, two land at
        // 0.25 and 0.525.
        var each = 0.55f / count;
        for (var i = 0; i < count; i++)
        {
            var t = 0.25f + i * each;
            tip.AddRange(new[] { (t, 0f, 0f), (t + each * 0.5f, 0f, Hover * 0.5f) });
            hand.AddRange(new[] { (t, 0.92f, 0.92f), (t + each * 0.5f, 1f, 1f) });
            // The ring is zero again just before the next press. With two presses the first ring
            // ends at 0.511 and the second starts from 0.515; with three or more the gap is under
            // 0.01 seconds and the keys would fall out of time order.
            rings.AddRange(new[] { (t - 0.01f, 0f, 0f), (t + each * 0.7f, ring, ring), (t + each * 0.95f, 0f, 0f) });
        }
        tip.Add((clip.Duration, 0, Hover));
        hand.Add((clip.Duration, 1, 1));
        rings.Add((clip.Duration, 0, 0));
        return At(clip, tip.ToArray()).Scale(Hand, hand.ToArray()).Scale(Ring, KeyEase.Linear, rings.ToArray());
    }

    /// <summary>The hand turned to point one way, nudging toward it.</summary>
    private static RigClip Point(string name, Vector2 way)
    {
        // The hand points up when unturned, hence the 90 taken off: up gives 0 degrees and right
        // gives -90.
        var angle = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI - 90;
        var clip = new RigClip("Point_" + name, 1.0f).Rotate(Hand, (0, angle), (1, angle)).Scale(Ring, (0, 0, 0), (1, 0, 0));
        // The offset has to turn with the hand or the fingertip would leave the point. For right
        // it becomes (-0.66, -0.18), placing the hand to the left of its tip.
        var tip = Rotated(Tip, angle);
        var back = -way * Nudge * 0.4f;
        var forth = way * Nudge;
        return clip.Move(Hand, (0, back.X + tip.X, back.Y + tip.Y), (0.5f, forth.X + tip.X, forth.Y + tip.Y), (1, back.X + tip.X, back.Y + tip.Y));
    }

    /// <summary>Press, slide pressed along <paramref name="path"/>, lift, and come back unseen.</summary>
    private static RigClip Swipe(RigClip clip, Vector2 path)
    {
        var d = clip.Duration;
        // A 1.4 second swipe touches at 0.21, reaches the path's end at 0.98 and has lifted by
        // 1.12. The hand is then hidden until 1.358, so nearly all of the way back is unseen and a
        // repeat doesn't look like a swipe the other way.
        return At(clip, (0, 0, Hover), (d * 0.15f, 0, 0), (d * 0.7f, path.X, path.Y), (d * 0.8f, path.X, path.Y + Hover), (d, 0, Hover))
            .Scale(Ring, (0, 0, 0), (d * 0.15f, 0.8f, 0.8f), (d * 0.7f, 0.8f, 0.8f), (d * 0.78f, 0, 0), (d, 0, 0))
            .Show(Hand, (0, Hand), (d * 0.8f, null), (d * 0.97f, Hand));
    }

    /// <summary>Pressed, the ring growing or shrinking while the hand slides out or in.</summary>
    private static RigClip Zoom(string name, float from, float to)
    {
        var clip = new RigClip(name, 1.2f);
        // Signed, so one formula serves both: Zoom_In slides the tip 0.3 up and right, Zoom_Out
        // 0.3 down and left.
        var reach = (to - from) * 0.25f;
        return At(clip, (0, 0, Hover), (0.2f, 0, 0), (0.9f, reach, reach), (1.2f, 0, Hover))
            .Scale(Ring, (0, 0, 0), (0.2f, from, from), (0.9f, to, to), (1.05f, 0, 0), (1.2f, 0, 0));
    }

    /// <summary>Pressed, the hand turns about its fingertip and back.</summary>
    private static RigClip Twist(string name, float degrees)
    {
        var clip = new RigClip(name, 1.2f).Scale(Ring, (0, 0.8f, 0.8f), (1.2f, 0.8f, 0.8f));
        // Turns by 0.5 seconds, holds until 0.8 and is back at 1.2.
        var keys = new[] { 0f, 0.5f, 0.8f, 1.2f }.Zip(new[] { 0, degrees, degrees, 0 }).ToArray();
        clip.Rotate(Hand, keys.Select(k => (k.First, k.Second)).ToArray());
        // Uses the same times as the turn, so that at each key the moved hand puts the fingertip
        // back on the touched point.
        return clip.Move(Hand, keys.Select(k => (k.First, Rotated(Tip, k.Second).X, Rotated(Tip, k.Second).Y)).ToArray());
    }

    /// <summary>Pressed, rubbing to and fro (and up and down for a circle).</summary>
    private static RigClip Rub(string name, float wide, float tall)
    {
        var clip = new RigClip(name, 1.2f).Scale(Ring, (0, 0.7f, 0.7f), (1.2f, 0.7f, 0.7f));
        // Four points round the centre, ending on the first so that it repeats smoothly; a height
        // of 0 flattens the loop into a straight wipe.
        return At(clip, (0, -wide, 0), (0.3f, 0, tall), (0.6f, wide, 0), (0.9f, 0, -tall), (1.2f, -wide, 0));
    }

    /// <summary>
    /// Positive degrees turn counter-clockwise with Y up, the sense the hand's own rotation must
    /// share for the tip to stay put.
    /// </summary>
    private static Vector2 Rotated(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
