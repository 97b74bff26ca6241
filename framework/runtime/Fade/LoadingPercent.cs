/*
 * Shows each reported load progress as text, listening to the static progress event only between
 * OnEnable and OnDisable.
 */
using System.Globalization;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.SceneManagement;

/// <summary>The load progress as a percentage with one decimal ("45.6%"), empty until the first report.</summary>
public sealed class LoadingPercent : Component
{
    public Text? percent_field;

    protected override void Awake() => percent_field ??= GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (percent_field is not null) percent_field.Value = "";
        SceneLoaderBase.OnLoadProgressChange += OnProgress;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= OnProgress;

    /// <summary>
    /// The invariant culture keeps a dot as the decimal mark on every device; 0.456 gives "45.6%"
    /// and 1 gives "100.0%".
    /// </summary>
    public static string Format(float p) => (p * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private void OnProgress(float p)
    {
        if (percent_field is not null) percent_field.Value = Format(p);
    }
}
