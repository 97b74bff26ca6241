using System.Text.Json;
using System.Text.Json.Serialization;
using System.Xml;
using System.Xml.Serialization;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>The texts of one language: key/text pairs, looked up by exact key, the first entry of a key winning.</summary>
[XmlRoot("LocalizationText")]
public sealed class LocalizationText
{
    public const string empty = "####";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [XmlArray("data")]
    [XmlArrayItem("String")]
    public LocalTextData[] data = Array.Empty<LocalTextData>();

    /// <summary>The language the table was loaded for; no file carries it.</summary>
    [XmlIgnore]
    [JsonIgnore]
    public Languages.Language loaded_lang { get; set; }

    public string this[string key, string defVal]
    {
        get
        {
            foreach (var entry in data)
                if (entry.key == key) return entry.text;
            if (!string.IsNullOrEmpty(defVal)) return defVal;
            VornDebugExtensions.Error(VornDebug.Localization, "Text with key '" + key + "'  does not exist .");
            return empty;
        }
    }

    /// <summary>
    /// Reads a table. A document that is malformed counts as a failed read (a warning says why), so a broken
    /// download or cache file is dropped and reported like a missing one.
    /// </summary>
    /// <summary>
    /// Readies the text table reader without reading anything, so that the first scene change, which waits for
    /// the table, reads it quickly; safe on any thread, before the engine exists.
    /// </summary>
    public static void PrepareReader() => JsonSerializer.Deserialize<LocalizationText>("{}", Json);

    public static bool TryParse(string content, TextFormat format, out LocalizationText? result, string lang_key)
    {
        result = null;
        try
        {
            result = format switch
            {
                TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => JsonSerializer.Deserialize<LocalizationText>(content, Json),
                TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ReadXml(content),
                TextFormat.Obsolete => ReadSheet(content, lang_key),
                _ => null,
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or XmlException or FormatException)
        {
            VornDebugExtensions.Warning(VornDebug.Localization, $"Text table for {lang_key} could not be read: {e.Message}");
            result = null;
        }
        if (result is null) return false;
        result.data ??= Array.Empty<LocalTextData>();
        return true;
    }

    private static LocalizationText? ReadXml(string content)
    {
        using var reader = new StringReader(content);
        return (LocalizationText?)new XmlSerializer(typeof(LocalizationText)).Deserialize(reader);
    }

    /// <summary>The older sheet: a "Keys" column and one column per language, named as the language.</summary>
    private static LocalizationText? ReadSheet(string content, string lang_key)
    {
        var rows = CSVReader.Read(content);
        if (rows.Count == 0) throw new FormatException("the sheet has no data line");
        if (!rows[0].ContainsKey(lang_key)) return null;
        var entries = rows.Select(row => new LocalTextData
        {
            key = Text(row, "Keys"),
            text = Text(row, lang_key),
        });
        return new LocalizationText { data = entries.ToArray() };
    }

    private static string Text(Dictionary<string, object> row, string column) =>
        row.TryGetValue(column, out var v) ? (Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "").Trim() : "";
}
