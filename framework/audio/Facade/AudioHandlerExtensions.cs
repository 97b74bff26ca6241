/*
 * Lets chained requests and group lookups take StreamGroup by casting it to the engine's int
 * index, which also selects the int overload rather than the extension itself.
 */
using Vorn.Audio;

namespace Vorn;

/// <summary>A request's group by <see cref="StreamGroup"/>.</summary>
public static class AudioHandlerExtensions
{
    public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioStreamContainer Container(this StreamGroup type) => AudioControllerBase.GetGroup((int)type);
}
