using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Utility;

/// <summary>
/// Shows a cover while the device has no network connection, checked every second of game time while the
/// component is enabled. A press on it while offline selects it, so that no control behind keeps the focus.
/// </summary>
public class NoInternetPlug : Component, IPointerDownHandler
{
    public const float CheckSeconds = 1;

    public GameObject? plug;
    public bool forAssetBundlesOnly;
    public Routine? action;

    protected override void OnEnable()
    {
        if (forAssetBundlesOnly && !VornSettings.settings.asset_bundle_storage_enabled) return;
        Refresh();
        action = DelayedCallHandler.InvokeRepeating(this, Refresh, CheckSeconds);
    }

    protected override void OnDisable()
    {
        DelayedCallHandler.StopDelayedCall(action);
        action = null;
    }

    public void Refresh() => plug?.SetActive(!Online);

    public void OnPointerDown(PointerEvent eventData)
    {
        if (action is not null && !Online) EventSystem.Of(Engine).SetSelectedGameObject(GameObject);
    }

    private bool Online => Engine.Platform.InternetReachable;
}
