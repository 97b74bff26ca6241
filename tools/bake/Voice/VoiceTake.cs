namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// One line in one language, in the voice of its speaker. A piece of a joined sentence carries the whole
/// sentence it is cut from (<see cref="Sentence"/>, its clips in order) and its place in it.
/// </summary>
public sealed record VoiceTake(VoiceLine Line, string Language, SpeakerVoice Voice)
{
    public IReadOnlyList<VoiceLine>? Sentence { get; init; }

    public int Piece { get; init; }

    public string Words => Line.Words[Language];

    /// <summary>Everything spoken to make this take: the whole sentence for a piece.</summary>
    public string Spoken => Sentence is null ? Words : string.Join(' ', Sentence.Select(l => l.Words[Language]));
}
