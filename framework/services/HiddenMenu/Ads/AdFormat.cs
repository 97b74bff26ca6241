/*
 * Turns the events of one ad format into text on three labels. Loading events write the ready
 * label, while showing, clicking and closing write the status. A rewarded ad's final text depends
 * on order: showing clears completeCalled, completion sets it, and closing reads it.
 */
using Dromble.Engine.UI;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>One ad format on the ads page: whether it is ready, what it did last and the network that served it.</summary>
public sealed class AdFormat
{
    public AdFormat(AdKind type, Text adReadyInfo, Text adStatus, Text lastAdNetwork)
    {
        this.type = type;
        this.adReadyInfo = adReadyInfo;
        this.adStatus = adStatus;
        this.lastAdNetwork = lastAdNetwork;
    }

    public readonly AdKind type;
    public bool completeCalled;
    public readonly Text adStatus;
    public readonly Text lastAdNetwork;
    public readonly Text adReadyInfo;

    /// <summary>
    /// An empty text means that no network is known and gives a "not found" line.
    /// </summary>
    public void UpdateLastNetwork(string text) =>
        lastAdNetwork.Value = "Last " + type + (text.Length == 0 ? " information not found" : ": " + text);

    public void OnLoaded() => adReadyInfo.Value = "Ready";

    public void OnLoadFailed(string error) => adReadyInfo.Value = "Failed: " + error;

    public void OnShown()
    {
        completeCalled = false;
        adStatus.Value = "Visible";
    }

    public void OnShown(Services.Platform.AdImpression impression)
    {
        OnShown();
        // The creative is added in brackets only when there is one: network "Net" with creative
        // "42" gives "Net(42)".
        UpdateLastNetwork(impression.NetworkName + (impression.CreativeId.Length > 0 ? "(" + impression.CreativeId + ")" : ""));
    }

    public void OnShowFailed(string error) => adStatus.Value = "Show failed: " + error;

    public void OnClick() => adStatus.Value = "Clicked";

    public void OnCompleted()
    {
        completeCalled = true;
        adStatus.Value = "Completed";
    }

    public void OnClosed()
    {
        // Only a rewarded ad can end as failed; the other kinds read as completed however they
        // closed.
        if (type == AdKind.Rewarded) adStatus.Value = completeCalled ? "Reward received" : "Reward failed";
        else adStatus.Value = "Completed";
    }
}
