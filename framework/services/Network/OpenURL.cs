using Dromble.Engine;
using Vorn.Services.Platform;

namespace Vorn;

/// <summary>A button that opens a web page: <see cref="URL"/>, or on an iPhone its own address when one is set.</summary>
public sealed class OpenURL : PointerClickBase
{
    /// <summary>Empty as shipped: a build sets its own site.</summary>
    public string URL = "";
    public string overrideForIOS = "";

    public override void Click(PointerEvent eventData) =>
        LinkLauncher.Open(overrideForIOS.Length > 0 && ServicePlatform.IsIos ? overrideForIOS : URL);
}

/// <summary>A button that opens the privacy policy or the terms of use of the settings; hidden when its link is empty.</summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    public bool openTermsOfUse;

    protected override void Start()
    {
        if (GetURL().Length == 0) GameObject.SetActive(false);
    }

    public string GetURL()
    {
        var settings = VornSettings.settings;
        if (ServicePlatform.IsIos) return openTermsOfUse ? settings.ios_terms_url : settings.ios_policy_url;
        return openTermsOfUse ? settings.android_terms_url : settings.android_policy_url;
    }

    public override void Click(PointerEvent eventData) => LinkLauncher.Open(GetURL());
}
