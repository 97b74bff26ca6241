/*
 * Converts one sound group between JSON and AudioGroupSettings for the serializer options of
 * VornSettings; reading goes through a parsed document, so keys may come in any order and unknown
 * ones are ignored.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorn.Audio;

namespace Vorn;

/// <summary>Reads a sound group of the settings file, {"isMusicLike", "isSoloGroup", "volume_multiplier"}, with defaults for absent keys.</summary>
internal sealed class AudioGroupSettingsConverter : JsonConverter<AudioGroupSettings>
{
    public override AudioGroupSettings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        var o = doc.RootElement;
        // A value present but not true or false, null included, throws; VornSettings then drops
        // the whole settings file for the code defaults.
        bool Flag(string key) => o.TryGetProperty(key, out var v) && v.GetBoolean();
        var volume = o.TryGetProperty("volume_multiplier", out var m) ? m.GetSingle() : 1f;
        return new AudioGroupSettings(Flag("isMusicLike"), Flag("isSoloGroup"), volume);
    }

    public override void Write(Utf8JsonWriter writer, AudioGroupSettings value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("isMusicLike", value.isMusicLike);
        writer.WriteBoolean("isSoloGroup", value.isSoloGroup);
        writer.WriteNumber("volume_multiplier", value.volume_multiplier);
        writer.WriteEndObject();
    }
}
