using Dromble.Engine;
using Vorn;

namespace Maping;

/// <summary>
/// The little television: shown while a rewarded video can be watched and no won ticket waits in the row, it
/// asks for the video, after which the golden ticket spins in.
/// </summary>
public sealed class VideoButton : Component, IMouseHandler
{
    public required MapController map;

    private SpriteRenderer? face;
    private Collider2D? touch;

    protected override void Awake()
    {
        face = GetComponent<SpriteRenderer>();
        touch = GetComponent<Collider2D>();
        Show(false);
    }

    protected override void Update() => Show(AdsManager.IsRewardedReady() && !map.isSwipe && !WonTicketWaits);

    public void OnMouseUpAsButton()
    {
        if (face is { Enabled: true }) map.ShowRewarded();
    }

    private bool WonTicketWaits => map.m_RewardedGoldenTicket is { ActiveSelf: true };

    private void Show(bool shown)
    {
        if (face is not null) face.Enabled = shown;
        if (touch is not null) touch.Enabled = shown;
    }
}
