using System.Globalization;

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

    /// <summary>All that shapes the shipped sound: the maker's version, the language, the speaker's voice and what is spoken.</summary>
    public string Fingerprint => $"voice {BakePlan.VoiceVersion}\n{Language}\n{Voice}\n{Spoken}\n{Piece}";

    /// <summary>
    /// All that shapes the plain take the word check hears: the same, but of the speaker's voice only the pace, as
    /// the plain take is spoken before the shift of formants and pitch.
    /// </summary>
    public string PlainFingerprint => string.Create(CultureInfo.InvariantCulture, $"plain {BakePlan.VoiceVersion}\n{Language}\n{Voice.Pace:0.000}\n{Spoken}\n{Piece}");
}
