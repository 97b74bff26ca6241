using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Core;

/// <summary>Puts a localised text into the label on its object each time it is shown; a missing text leaves the label as it is.</summary>
public sealed class SetTextForTextMesh : Component
{
    public string localizedKey = "";

    protected override void OnEnable()
    {
        var text = LocalizationManager.GetString(localizedKey);
        if (!string.IsNullOrEmpty(text) && GetComponent<Text>() is { } label) label.Value = text;
    }
}
