using System.Collections;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell;

/// <summary>
/// Zazor's eyes wander: after a short rest they look at each of the targets in turn, a few seconds each, for as
/// long as the dog is there. With fewer targets than usual the look goes round those there are.
/// </summary>
public sealed class ZazorEyeController : Component
{
    public const float LookSeconds = 3;

    public static Action? lookAtTarger;

    public required EyeConstraint eyes;
    public Transform[] targets = Array.Empty<Transform>();

    protected override void Start() => StartRoutine(Look());

    private IEnumerator Look()
    {
        yield return null;
        yield return Wait.Seconds(LookSeconds);
        if (targets.Length == 0) yield break;
        for (var i = 0; ; i = (i + 1) % targets.Length)
        {
            eyes.Target = targets[i];
            yield return Wait.Seconds(LookSeconds);
        }
    }
}
