namespace Dromble.Tools.Bake.Voice;

/// <summary>One line in one language, in the voice of its speaker.</summary>
public sealed record VoiceTake(VoiceLine Line, string Language, SpeakerVoice Voice)
{
    public string Words => Line.Words[Language];
}
