using System.Numerics;
using Dromble.Engine;

namespace s14update;

/// <summary>
/// The ticket scanner on the counter. Its red light shimmers all the time; a ticket carried over its glass
/// while the check waits for a scan is read, and the monitor shows whose it is.
/// </summary>
public sealed class TicketScanner : Component, ITriggerHandler2D
{
    public const string ScannerTag = "Scanner";
    public const float ShimmerSeconds = 0.05f;
    public const float ShimmerLow = 0.5f;
    public const float ShimmerHigh = 0.7f;
    public const float TipsStep = 0.3f;

    public required SpriteRenderer ticketScannerRay { get; init; }

    private readonly WaitForSeconds wait0_05 = Wait.Seconds(ShimmerSeconds);

    private static s14FindTheTicket Stage => s14FindTheTicket.Instance ?? throw new InvalidOperationException("The ticket check has no controller.");

    protected override void Start() => StartRoutine(Shimmer());

    private IEnumerator<object?> Shimmer()
    {
        while (true)
        {
            var alpha = ShimmerLow + (float)Engine.Random.NextDouble() * (ShimmerHigh - ShimmerLow);
            ticketScannerRay.FadeTo(alpha, ShimmerSeconds);
            yield return wait0_05;
        }
    }

    public void OnTriggerEnter2D(Collider2D other) => Read(other);

    /// <summary>A ticket held over the glass before the check asked for it is read as soon as it does.</summary>
    public void OnTriggerStay2D(Collider2D other) => Read(other);

    private void Read(Collider2D other)
    {
        if (other.GameObject.Tag != Ticket.TicketTag || Stage.gameStage != s14FindTheTicket.GameStage.Scanner) return;
        if (other.GameObject.GetComponent<Ticket>() is not { accepted: false } ticket || ticket != Stage.ticket) return;
        Stage.ScannerDettectTicket();
    }

    /// <summary>Grows a little and back, twice, to say "bring the ticket here".</summary>
    public void TipsScale() => Pulse.Twice(Transform, Vector3.One * 1.1f, Vector3.One, TipsStep);
}
