using Dromble.Engine;

namespace Dromble.Game.Shell.Characters;

/// <summary>Links the parts of a skeletal figure on one object: its walking, its animation and its speech.</summary>
public class PersonBase : Component
{
    public PersonType type { get; set; }

    private PersonMovement? _personMovement;
    private PersonSkeletonAnimator? _personAnimator;
    private PersonSkeletonTalker? _personTalker;
    private SortingGroup? sg;

    protected override void Awake() => SetUp();

    /// <summary>Fetches the figure's parts from its own object; a kind of figure may do more.</summary>
    protected virtual void SetUp()
    {
        sg = GetComponent<SortingGroup>();
        _personMovement = GetComponent<PersonMovement>();
        _personAnimator = GetComponent<PersonSkeletonAnimator>();
        _personTalker = GetComponent<PersonSkeletonTalker>();
    }

    // Read on demand too, so a scene being built can already steer a figure that has not woken yet.
    public PersonSkeletonTalker? GetPersonTalker() => _personTalker ??= GetComponent<PersonSkeletonTalker>();
    public PersonSkeletonAnimator? GetPersonAnimator() => _personAnimator ??= GetComponent<PersonSkeletonAnimator>();
    public PersonMovement? GetPersonMovement() => _personMovement ??= GetComponent<PersonMovement>();

    public void SetOrder(int order)
    {
        if ((sg ??= GetComponent<SortingGroup>()) is { } group) group.SortingOrder = order;
    }

    public void SetLayer(string layerName)
    {
        if ((sg ??= GetComponent<SortingGroup>()) is { } group) group.SortingLayer = layerName;
    }
}
