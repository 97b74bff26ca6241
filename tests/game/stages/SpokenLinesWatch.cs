using System.Text.RegularExpressions;
using Dromble.Engine;
using Vorn;

namespace Dromble.Tests.Game.Stages;

/// <summary>
/// Watches a played game for spoken lines (clips named by a speaker's prefix and a number) that sound in
/// the effects group, where the voice volume and mute do not reach them.
/// </summary>
internal sealed partial class SpokenLinesWatch
{
    private readonly SortedSet<string> inEffects = new(StringComparer.Ordinal);

    // Effects are numbered too ("fx-10"), under a prefix no speaker has.
    [GeneratedRegex(@"^(?!fx-)(?:uv-)?[a-z0-9]+-\d+$")]
    private static partial Regex VoiceId();

    public SpokenLinesWatch(GameEngine engine) => engine.AddFrameHook(_ =>
    {
        foreach (var sound in AudioController.GetGroup(StreamGroup.FX).GetAllPlaying())
            if (sound.Clip()?.Name is { } name && VoiceId().IsMatch(name)) inEffects.Add(name);
    });

    /// <summary>The spoken lines heard in the effects group so far.</summary>
    public IReadOnlyCollection<string> InEffects => inEffects;
}
