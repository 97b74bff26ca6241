using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>Seam for the ads service's sound switch: the audio engine mutes advertisement sound with it.</summary>
public sealed class AdsSound
{
    public static AdsSound Current => GameEngine.Current.Local(() => new AdsSound());

    public bool muteSounds
    {
        get => ADS.Core.AdsInterop.muteSounds;
        set => ADS.Core.AdsInterop.muteSounds = value;
    }
}
