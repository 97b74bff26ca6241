using System.Text.Json;

namespace Utilities;

/// <summary>A list as a JSON object with one member, the form in which lists are stored.</summary>
public static class JsonListHelper<T>
{
    public sealed class Wrapper
    {
        public List<T> ItemsList = new();
    }

    private static readonly JsonSerializerOptions Plain = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    public static List<T> FromJson(string json) => JsonSerializer.Deserialize<Wrapper>(json, Plain)?.ItemsList ?? new List<T>();

    public static string ToJson(List<T> list) => ToJson(list, false);

    public static string ToJson(List<T> list, bool prettyPrint) =>
        JsonSerializer.Serialize(new Wrapper { ItemsList = list }, prettyPrint ? Pretty : Plain);
}
