namespace Vorn.Audio;

/// <summary>Group queries by <see cref="StreamGroup"/>.</summary>
public static class Common
{
    public static bool IsMusicLikeGroup(StreamGroup group) => AudioController.GetGroup(group).IsMusicLike();

    /// <summary>The player's switch for that kind of sound: the music group's for music, the effects group's for the rest.</summary>
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        AudioController.GetGroup(IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();

    public static float GetGroupVolume(StreamGroup group) => AudioController.GetGroup(group).Volume;

    public static bool IsSoloGroup(StreamGroup group) => AudioController.GetGroup(group).Solo;
}
