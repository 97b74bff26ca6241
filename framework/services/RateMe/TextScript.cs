using Dromble.Engine;
using Dromble.Engine.UI;

namespace RateMePlugin;

/// <summary>Fills its text with the prompt's invitation in the current language.</summary>
public sealed class TextScript : Component
{
    public string localizationKey = RateMeResources.TextKey;

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text) text.Value = RateMeResources.GetLocalisedText(localizationKey);
    }
}
