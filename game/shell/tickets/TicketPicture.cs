using Dromble.Engine;

namespace Maping;

/// <summary>A ticket in the map's row: gold or plain, and still there to spend while its object is shown.</summary>
public sealed class TicketPicture : Component
{
    public bool isGold;

    /// <summary>Set when the ticket is on its way onto a game, so a second press picks another.</summary>
    public bool isSpent;

    public bool IsSpendable => GameObject.ActiveSelf && !isSpent;
}
