using Vorn.Audio;

namespace Vorn;

/// <summary>Tells every sound group of the audio engine to follow the game's time scale; a failure is ignored.</summary>
public static class AudioCoreBridge
{
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        try
        {
            foreach (var group in AudioControllerBase.GetGroups()) group.HandleTimeScale = handle;
        }
        catch (InvalidOperationException) { }
        catch (ArgumentException) { }
    }
}
