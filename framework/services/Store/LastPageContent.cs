namespace Vorn.ADS;

/// <summary>What the app-return ad shows: a headline, a short text, where a tap leads, an image and an icon.</summary>
public sealed class LastPageContent
{
    public string headline = "";
    public string text = "";
    public string destinationURL = "";
    public string imageURL = "";
    public string iconURL = "";

    /// <summary>The maker's catalogue, from the settings: used until a better target is known.</summary>
    public static LastPageContent Default()
    {
        var s = Services.ServiceSettings.Current;
        return new LastPageContent
        {
            headline = s.promo_headline,
            text = s.promo_text,
            destinationURL = s.promo_destination,
            imageURL = s.promo_image,
            iconURL = s.promo_icon,
        };
    }
}
