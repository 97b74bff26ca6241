using Tisko;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// One bag's X-ray picture on the screen, with the one or two things to find in it. A shelf thing carried onto
/// the picture is found when it is one of them, and Dava or Vededu says so either way.
/// </summary>
public sealed class ScannerImage : Component, ITriggerHandler2D
{
    public const string ThingTag = "Thing";
    public const float HelperDelay = 5;

    public required BagColor color { get; init; }
    public required ItemsScrollList scroll { get; init; }
    public required Scaner scaner { get; init; }

    public int needCount;
    public BaggageThing? item1;
    public BaggageThing? item2;
    public int disabledCount;
    private bool counted;

    protected override void OnEnable()
    {
        if (counted) return;
        counted = true;
        needCount = Transform.ChildCount;
        item1 = Transform.GetChild(0).GameObject.RequireComponent<BaggageThing>();
        item2 = needCount > 1 ? Transform.GetChild(1).GameObject.RequireComponent<BaggageThing>() : null;
        StartRoutine(Helper(item1));
    }

    public IEnumerator<object?> Helper(BaggageThing thing)
    {
        yield return Wait.Seconds(HelperDelay);
        scroll.HelperBorder(thing.type);
    }

    public void OnTriggerEnter2D(Collider2D other) => Touched(other);

    /// <summary>
    /// A thing carried onto the picture. One let go here a moment before the physics step still overlaps as it
    /// starts its flight home, so it counts as well.
    /// </summary>
    private void Touched(Collider2D other)
    {
        if (!other.GameObject.CompareTag(ThingTag) || !scaner.scanning) return;
        if (other.GameObject.GetComponent<BaggageThingMovable>() is not { } shelfThing) return;
        var match = item1?.type == shelfThing.type ? item1 : item2?.type == shelfThing.type ? item2 : null;
        var dialogs = BaggageInspectionDialogs.Instance!;
        if (match is not null)
        {
            match.type = Things.none;
            match.GameObject.SetActive(false);
            scroll.StopHelper();
            ParticlePlay.Instance?.Play(match.Transform.Position);
            shelfThing.StopGlow();
            shelfThing.ResetItem();
            disabledCount++;
        }
        AudioController.Release(StreamGroup.VOICE);
        if (match is null)
        {
            dialogs.GetWrongThingMessage();
            return;
        }
        dialogs.GetRightThingMessage();
        if (disabledCount < needCount)
        {
            StopAllRoutines();
            StartRoutine(Helper(item1!.type == Things.none ? item2! : item1));
            return;
        }
        scaner.ScanComplete();
        GameObject.SetActive(false);
    }
}
