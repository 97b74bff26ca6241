using Dromble.Engine;

namespace Dromble.Game.Stages.Home;

/// <summary>Holds the scratch area and the ticket's two sides; steps the scratch engine while scratching is on.</summary>
public sealed class Cleaning : Component
{
    public const float FirstSideThreshold = 0.36f;
    public const float SecondSideThreshold = 0.18f;

    public static Cleaning? Instance
    {
        get => Published<Cleaning>.Current;
        private set => Published<Cleaning>.Current = value;
    }

    public required GameObject cleaningPlace { get; init; }
    public required GameObject ticketsSideFirst { get; init; }
    public required GameObject ticketsSideSecond { get; init; }
    public required MaskCamera Mask { get; init; }
    public bool cleaningStarted;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (cleaningStarted) Mask.Process();
    }

    public void SetStartTicketsSide()
    {
        ticketsSideFirst.SetActive(true);
        Mask.SetCurrentTicketsSide(Surface(ticketsSideFirst), FirstSideThreshold);
    }

    public void SetNextTicketsSide()
    {
        ticketsSideFirst.SetActive(false);
        ticketsSideSecond.SetActive(true);
        Mask.SetCurrentTicketsSide(Surface(ticketsSideSecond), SecondSideThreshold);
    }

    /// <summary>The scratchable surface of a side: the first child of its first child.</summary>
    private static RubMask Surface(GameObject side) =>
        side.Transform.GetChild(0).GetChild(0).GameObject.RequireComponent<RubMask>();
}
