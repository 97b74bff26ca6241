namespace Vorn.Audio;

/// <summary>One sound group of the settings: whether it counts as music, whether it is solo, and its fixed factor.</summary>
public readonly struct AudioGroupSettings
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public readonly bool isMusicLike;
    public readonly bool isSoloGroup;
    public readonly float volume_multiplier;

    public AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
    {
        this.isMusicLike = isMusicLike;
        this.isSoloGroup = isSoloGroup;
        this.volume_multiplier = volume_multiplier;
    }

    /// <summary>The group's name by its index alone: it forms the saved keys and the source object's name.</summary>
    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => "FX",
        VOICE => "VOICE",
        MUSIC => "MUSIC",
        _ => "Id " + index.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
