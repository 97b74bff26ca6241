using Tisko;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// One bag's X-ray picture on the screen, with the one or two things to find in it. A shelf thing carried onto
/// the picture is found when it is one of them, and Dava or Vededu says so either way.
/// </summary>
public sealed class ScannerImage : Component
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
    private BaggageThingMovable? answered;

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

    protected override void LateUpdate()
    {
        if (!scaner.scanning) return;
        var mine = GameObject.RequireComponent<BoxCollider2D>();
        foreach (var element in scroll.scrollElements)
        {
            if (element.GameObject.GetComponent<BoxCollider2D>() is not { } theirs) continue;
            if (Boxes.Overlap(mine, theirs)) Touched(theirs);
            else if (answered is not null && element == answered.Transform) answered = null;
            if (!GameObject.ActiveSelf) return;
        }
    }

    /// <summary>
    /// A thing carried onto the picture, or let go over it: the finger may lift before the next physics step,
    /// so a thing just dropped here still counts if it is wanted. A wrong thing is answered once per carry.
    /// </summary>
    private void Touched(Collider2D other)
    {
        if (!other.GameObject.CompareTag(ThingTag) || !scaner.scanning) return;
        if (other.GameObject.GetComponent<BaggageThingMovable>() is not { } shelfThing) return;
        var match = item1?.type == shelfThing.type ? item1 : item2?.type == shelfThing.type ? item2 : null;
        if (match is null && (!shelfThing.isDragged || answered == shelfThing)) return;
        if (match is not null && !shelfThing.isDragged && !shelfThing.droppedHere) return;
        answered = match is null ? shelfThing : null;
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
