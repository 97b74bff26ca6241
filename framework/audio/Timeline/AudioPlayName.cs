using Dromble.Engine;

namespace Vorn.Timeline;

/// <summary>
/// A timeline clip naming a voice line of the current language. With stretching, other languages play at a
/// pitch that makes them last about as long as the standard language's recording.
/// </summary>
public class AudioPlayName : AudioPlayAsset
{
    public const string displayName = "Audio In Resources";

    private const float MinPitch = 0.85f;
    private const float MaxPitch = 1.15f;
    private const double UnrecordedDuration = 0.1f;

    public string clipName = "";
    public double standard_duration;
    public bool allow_stretching;

    public static AudioClip? GetClip(string clipName) => LocalizationManager.GetSound(clipName);

    public override AudioPlayBehaviour? CreatePlayable(bool unscaledTime)
    {
        var clip = string.IsNullOrEmpty(clipName) ? null : GetClip(clipName);
        if (clip is not null) SetStretching(clip);
        audio.stream.SetClips(clip is null ? null : new AudioClip?[] { clip });
        return base.CreatePlayable(unscaledTime);
    }

    public void SetStretching(AudioClip clip)
    {
        var length = CalculateDuration(clip);
        var standardLanguage = Languages.GetLanguage() == Localization.LocaleSettings.audio_standard_lang;
        if (!allow_stretching || standardLanguage || standard_duration < UnrecordedDuration)
        {
            total_duration = length;
            if (allow_stretching) standard_duration = length / Math.Abs(audio.stream.Pitch());
            return;
        }
        var pitch = (float)Math.Clamp(length / standard_duration, MinPitch, MaxPitch);
        audio.stream.Pitch(pitch);
        total_duration = length / pitch;
    }

    public override string ToString() => string.IsNullOrEmpty(clipName) ? displayName : "Res: " + clipName;
}
