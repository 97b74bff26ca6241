using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The X-ray machine. A bag at its mouth lights the hanging screen, which flickers on and shows that bag's
/// picture; the things in it glow on the shelf until the child has put each one on the picture.
/// </summary>
public sealed class Scaner : Component
{
    public const string ScanSound = "ScanOn";
    public const float FlickerSeconds = 0.1f;
    public const float FadeOutSeconds = 3;
    private static readonly float[] Flicker = { 0.9f, 0.7f, 1 };

    public required Transform scannerImages { get; init; }
    public required SpriteRenderer screen { get; init; }
    /// <summary>Set once the shelf exists: the glow table points at the shelf's things.</summary>
    public HelperScaner helperScaner { get; set; } = null!;

    public bool scanning;
    public Bag? scannedBag;

    private static BaggageInspection Stage => BaggageInspection.Instance!;

    private static BaggageInspectionDialogs Dialogs => BaggageInspectionDialogs.Instance!;

    public IEnumerator<object?> Scan(Bag bag)
    {
        var picture = Pictures().FirstOrDefault(p => p.color == bag.color);
        if (picture is null)
        {
            // A bag with nothing to show goes straight on, so the turn still ends.
            Engine.Log.Warning($"The scanner has no picture of the {bag.color} bag.");
            scannedBag = bag;
            ScanComplete();
            yield break;
        }
        helperScaner.StartGlow(bag.color);
        AudioController.PlaySound(ScanSound, StreamGroup.FX, 1, false);
        Stage.ShowPanel(true);
        foreach (var alpha in Flicker)
        {
            screen.FadeTo(alpha, FlickerSeconds);
            yield return Wait.Seconds(FlickerSeconds);
        }
        scannedBag = bag;
        picture.GameObject.SetActive(true);
        scanning = true;
        yield return Dialogs.VededuTalk(BaggageInspectionDialogs.ScanSeen);
        Dialogs.DavaTalk(BaggageInspectionDialogs.FindThings);
    }

    public void ScanComplete()
    {
        screen.FadeTo(0, FadeOutSeconds);
        scannedBag?.EndScan();
        scanning = false;
        Stage.CompleteStage();
    }

    private IEnumerable<ScannerImage> Pictures()
    {
        for (var i = 0; i < scannerImages.ChildCount; i++)
            if (scannerImages.GetChild(i).GameObject.GetComponent<ScannerImage>() is { } picture) yield return picture;
    }
}
