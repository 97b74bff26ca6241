using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The moving belt: three equal segments slide right while it runs, and the one that passes the wrap point goes
/// round behind the last, so the surface looks endless under the tray table and the scanner.
/// </summary>
public sealed class TapeController : Component
{
    public const string Sound = "tape_in_airport";

    /// <summary>World units a bag set on the belt keeps clear of the scanner's mouth, so the scanner always sees it arrive.</summary>
    public const float MouthClearance = 0.15f;

    public required float speed { get; init; }
    public required float rightOffset { get; init; }
    public required float wrapOverLap { get; init; }
    public required Transform[] elements { get; init; }
    public required Transform bagPosition { get; init; }

    /// <summary>The x of the scanner's mouth: a bag is never set down on the belt beyond it.</summary>
    public required float scannerMouth { get; init; }

    public bool canScroll;
    public float xElementBound;
    private Routine? scrolling;

    protected override void Awake()
    {
        if (elements.Length != 3) throw new InvalidOperationException("The belt needs exactly three segments.");
        // The segments are laid edge to edge, so their spacing is their width without the outline's overhang.
        xElementBound = MathF.Abs(elements[1].Position.X - elements[0].Position.X);
    }

    /// <summary>
    /// Sets a bag down on the belt where it was let go, at the belt's height. A bag let go over the scanner's far
    /// side is set down before the mouth instead, so it still goes through the scanner.
    /// </summary>
    public void SetOnTape(Transform bag, float halfWidth)
    {
        var x = MathF.Min(bag.Position.X, scannerMouth - halfWidth - MouthClearance);
        bag.Position = new Vector3(x, bagPosition.Position.Y, 0);
    }

    public void StartScroll()
    {
        canScroll = true;
        if (scrolling is { IsRunning: true }) return;
        scrolling = StartRoutine(Scroll());
    }

    public void StopScroll() => canScroll = false;

    private IEnumerator<object?> Scroll()
    {
        var sound = AudioController.PlaySound(Sound, StreamGroup.FX, 1, true);
        while (canScroll)
        {
            ElementsSwap();
            foreach (var element in elements) element.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
            yield return null;
        }
        sound.Stop();
    }

    /// <summary>The first segment past the wrap point goes behind the one that trails it; one per frame at most.</summary>
    public void ElementsSwap()
    {
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i].Position.X < rightOffset) continue;
            var behind = elements[(i + 1) % elements.Length];
            elements[i].Position = new Vector3(behind.Position.X - xElementBound + wrapOverLap, elements[0].Position.Y, 0);
            return;
        }
    }
}
