using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Feeding;

/// <summary>
/// A guest's animations: walking, sitting down, sitting, standing up, moping, drinking and eating, each by name,
/// and the item in its hand. The figure's drinking and eating events become the four events here, so the guest
/// knows when to take the item from the tray and when it is gone. The item is a picture on its own object that
/// follows the hand (<see cref="BoneFollower"/>), drawn just in front of the figure.
/// </summary>
public sealed class CustomerAnimation : Component
{
    private SpriteRenderer? held;
    private BoneFollower? hand;

    public required RigAnimation _skeletonAnimation { get; init; }

    public string _walkAnimationName { get; init; } = GuestMoves.Walk;
    public string _sittingAnimationName { get; init; } = GuestMoves.Sitting;
    public string _sittingToWalkAnimationName { get; init; } = GuestMoves.StandUp;
    public string _sadnessAnimationName { get; init; } = GuestMoves.Sad;
    public string _sitAnimationName { get; init; } = GuestMoves.SitDown;
    public string _eatAnimationName { get; init; } = GuestMoves.Eat;
    public string _drinkAnimationName { get; init; } = GuestMoves.Drink;

    public string _startedDrinkingEventName { get; init; } = GuestMoves.StartedDrinking;
    public string _endedDrinkingEventName { get; init; } = GuestMoves.EndedDrinking;
    public string _startedEatingEventName { get; init; } = GuestMoves.StartedEating;
    public string _endedEatingEventName { get; init; } = GuestMoves.EndedEating;

    /// <summary>Which picture goes into which hand for each item.</summary>
    public AttachmentData[] _attachmentDatas { get; init; } = Array.Empty<AttachmentData>();

    /// <summary>The pictures of the held items, by attachment name.</summary>
    public required Func<string, Sprite> Pictures { get; init; }

    /// <summary>Where the held picture sits on the hand's bone, and how large it is held.</summary>
    public Vector2 GripOffset { get; init; } = new(0.12f, 0.05f);
    public float GripScale { get; init; } = 1;

    public string WalkAnimationName => _walkAnimationName;
    public string SittingAnimationName => _sittingAnimationName;
    public string SittingToWalkAnimationName => _sittingToWalkAnimationName;
    public string SadnessAnimationName => _sadnessAnimationName;
    public string SitAnimationName => _sitAnimationName;
    public string EatAnimationName => _eatAnimationName;

    public event Action? onCharacterStartedToDrink;
    public event Action? onCharacterEndedDrinking;
    public event Action? onCharacterStartedToEat;
    public event Action? onCharacterEndedEating;

    /// <summary>The picture in the hand now, or null.</summary>
    public string? Held { get; private set; }

    protected override void Awake()
    {
        var o = new GameObject("Held item", _skeletonAnimation.Transform);
        o.Transform.LocalScale = new Vector3(GripScale, GripScale, 1);
        held = o.AddComponent(new SpriteRenderer());
        hand = o.AddComponent(new BoneFollower { Figure = _skeletonAnimation, Bone = GuestMoves.Hand, Offset = GripOffset, Turn = false });
        o.SetActive(false);
    }

    protected override void Start() => _skeletonAnimation.State.Event += OnEvent;

    protected override void OnDestroy() => _skeletonAnimation.State.Event -= OnEvent;

    public void PlayWalkAnimation() => Play(_walkAnimationName, true);
    public void PlaySittingAnimation() => Play(_sittingAnimationName, true);
    public void PlaySitAnimation() => Play(_sitAnimationName, false).Then(_sittingAnimationName);
    public void PlaySittingToWalkAnimation() => Play(_sittingToWalkAnimationName, false);
    public void PlaySadnessAnimation() => Play(_sadnessAnimationName, true);
    public void PlayEatAnimation() => Play(_eatAnimationName, false).Then(_sittingAnimationName);
    public void PlayDrinkAnimation() => Play(_drinkAnimationName, false).Then(_sittingAnimationName);

    /// <summary>Empties the hand, then puts the item's picture into the hand its first entry names.</summary>
    public void SetAttachment(ItemType type)
    {
        ClearAttachnemts();
        if (_attachmentDatas.FirstOrDefault(a => a.ItemType == type) is not { } data || held is null || hand is null) return;
        held.Sprite = Pictures(data.AttachmentName);
        if (_skeletonAnimation.GameObject.GetComponent<RigRenderer>() is { } body)
        {
            held.SortingLayer = body.SortingLayer;
            held.SortingOrder = body.SortingOrder + 1;
        }
        hand.Bone = data.SlotName;
        held.GameObject.SetActive(true);
        hand.Follow();
        Held = data.AttachmentName;
    }

    /// <summary>Empties every hand the table names.</summary>
    public void ClearAttachnemts()
    {
        held?.GameObject.SetActive(false);
        Held = null;
    }

    private Played Play(string name, bool loop) => new(_skeletonAnimation.State, _skeletonAnimation.State.SetAnimation(0, name, loop));

    private readonly record struct Played(RigState State, TrackEntry Entry)
    {
        /// <summary>Goes on into a looped animation when this one ends, so a figure never freezes.</summary>
        public void Then(string next) => State.AddAnimation(0, next, true, 0);
    }

    private void OnEvent(TrackEntry entry, RigEvent e)
    {
        Engine.Log.Debug($"{GameObject.Name} *** {e.Name}");
        if (e.Name == _startedDrinkingEventName) Raise(onCharacterStartedToDrink, " take bottle");
        else if (e.Name == _endedDrinkingEventName) Raise(onCharacterEndedDrinking, " put bottle");
        else if (e.Name == _startedEatingEventName) Raise(onCharacterStartedToEat, " take food");
        else if (e.Name == _endedEatingEventName) Raise(onCharacterEndedEating, " put food");
    }

    private void Raise(Action? handler, string trace)
    {
        handler?.Invoke();
        Engine.Log.Debug(GameObject.Name + trace);
    }
}
