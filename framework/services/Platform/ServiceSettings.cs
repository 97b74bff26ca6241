using System.Text.Json;
using Dromble.Engine;

namespace Vorn.Services;

/// <summary>
/// The services' tunable values, read from the resource "ServiceSettings". Every web address is empty as
/// shipped, so the game contacts no host until a build fills them in.
/// </summary>
public sealed class ServiceSettings
{
    public const string ResourceName = "ServiceSettings";

    public string android_store_page = "";
    public string android_store_host = "";
    public string ios_lookup_host = "";
    public string ios_store_host = "";
    public string ios_dynamic_link_prefix = "";
    public string ios_dynamic_link_domain = "";
    public string promo_headline = "";
    public string promo_text = "";
    public string promo_destination = "";
    public string promo_image = "";
    public string promo_icon = "";
    public string app_store_link = "";

    /// <summary>The hidden service menu's four-digit PIN.</summary>
    public string hidden_menu_pin = "8204";

    /// <summary>The ad library's debug mode, which also switches the ADS log channel at start.</summary>
    public bool ads_debug_mode;
    /// <summary>Seconds after launch before the ads manager is made on a device.</summary>
    public float ads_start_delay = 5;
    public float simulated_ad_load_seconds = 2;
    public float simulated_interstitial_interval = 15;
    public float simulated_reward_seconds = 5;
    public float update_check_timeout = 20;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private sealed class Holder
    {
        public ServiceSettings? Value;
    }

    /// <summary>The loaded settings; a missing or unreadable resource gives the defaults above.</summary>
    public static ServiceSettings Current
    {
        get
        {
            var holder = GameEngine.Current.Local(() => new Holder());
            return holder.Value ??= Read();
        }
        set => GameEngine.Current.Local(() => new Holder()).Value = value;
    }

    private static ServiceSettings Read()
    {
        var engine = GameEngine.Current;
        if (engine.Resources.Load<ServiceSettings>(ResourceName) is { } registered) return registered;
        var text = engine.Resources.LoadText(ResourceName);
        if (text is null) return new ServiceSettings();
        try { return JsonSerializer.Deserialize<ServiceSettings>(text, Json) ?? new ServiceSettings(); }
        catch (JsonException e)
        {
            engine.Log.Warning("ServiceSettings could not be read: " + e.Message);
            return new ServiceSettings();
        }
    }
}
