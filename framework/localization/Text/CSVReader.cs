using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Localization;

/// <summary>Reads the older text sheet: one line per key, values split at commas outside quoted text.</summary>
public static class CSVReader
{
    private const string LinePattern = "\r\n|\n\r|\n|\r";
    private const string ValuePattern = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    private static readonly Regex Lines = new(LinePattern, RegexOptions.Compiled);
    private static readonly Regex Values = new(ValuePattern, RegexOptions.Compiled);

    /// <summary>One dictionary per data line, from column name to a whole number, a number or a text.</summary>
    public static List<Dictionary<string, object>> Read(string data)
    {
        var list = new List<Dictionary<string, object>>();
        var lines = Lines.Split(data);
        if (lines.Length <= 1) return list;
        var header = Values.Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var values = Values.Split(lines[i]);
            if (values.Length == 0 || values[0] == "") continue;
            var entry = new Dictionary<string, object>(StringComparer.Ordinal);
            for (var j = 0; j < header.Length && j < values.Length; j++)
                entry[header[j]] = Convert(values[j]);
            list.Add(entry);
        }
        return list;
    }

    private static object Convert(string raw)
    {
        var value = raw.TrimStart('"').TrimEnd('"').Replace("\\", "");
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        return value;
    }
}
