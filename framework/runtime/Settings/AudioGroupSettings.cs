namespace Vorn;

/// <summary>One sound group of the settings asset: how it mixes and how loud it plays.</summary>
public sealed class AudioGroupSettings
{
    public bool isMusicLike;
    public bool isSoloGroup;
    public float volume_multiplier = 1;

    public AudioGroupSettings() { }

    public AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volumeMultiplier)
    {
        this.isMusicLike = isMusicLike;
        this.isSoloGroup = isSoloGroup;
        volume_multiplier = volumeMultiplier;
    }
}
