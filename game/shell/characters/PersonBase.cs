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

    public PersonSkeletonTalker? GetPersonTalker() => _personTalker;
    public PersonSkeletonAnimator? GetPersonAnimator() => _personAnimator;
    public PersonMovement? GetPersonMovement() => _personMovement;

    public void SetOrder(int order)
    {
        if (sg is not null) sg.SortingOrder = order;
    }

    public void SetLayer(string layerName)
    {
        if (sg is not null) sg.SortingLayer = layerName;
    }
}
