using Dromble.Engine;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// The belt's slats riding along: each slides into the place of the one after it in <see cref="speed"/> seconds
/// and starts again, so the row seems to run on for ever; the belt hums while it runs.
/// </summary>
public sealed class MovingStripController : Component
{
    public const string Sound = "tape_in_airport";

    public required Transform[] strips { get; init; }

    public required float speed { get; init; }

    protected override void Start()
    {
        AudioController.PlaySound(Sound, StreamGroup.FX, 0.5f, true);
        for (var i = 0; i + 1 < strips.Length; i++)
        {
            var slat = strips[i];
            var next = strips[i + 1];
            slat.MoveTo(next.Position, speed).SetEase(Ease.Linear).SetLoops(-1);
            slat.ScaleTo(next.LocalScale, speed).SetEase(Ease.Linear).SetLoops(-1);
        }
        // The last slat stands where the belt goes under the curtain; the one before it takes its place.
        strips[^1].GameObject.SetActive(false);
    }
}
