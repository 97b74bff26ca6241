using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// The fireworks box and its launch: lit, it shakes, fires its decorative rockets with a whoosh, flashes the
/// sky white, and at the end hands over to the stage's first rocket.
/// </summary>
public sealed class FireWorks_Box : Component
{
    public const string LaunchSound = "rocketFly3";
    private const float ShakeTime = 0.6f;
    private const float FlyTime = 0.5f;
    private const float FlyHeight = 6;
    private const float FlashToEnd = 0.45f;

    public required IReadOnlyList<GameObject> dynamicRockets { get; init; }

    /// <summary>Set once the box has been lit.</summary>
    public bool Ignited { get; private set; }

    /// <summary>The box's launch, as its "Ignition" trigger starts it; its steps raise the box's events in order.</summary>
    public void SetTrigger(string trigger)
    {
        if (trigger != "Ignition" || Ignited) return;
        Ignited = true;
        StartRoutine(Launch());
    }

    private IEnumerator<object?> Launch()
    {
        yield return Transform.ShakePosition(ShakeTime, new Vector3(0.08f, 0.04f, 0));
        OnLaunch();
        foreach (var rocket in dynamicRockets) rocket.Transform.MoveYTo(rocket.Transform.Position.Y + FlyHeight, FlyTime).SetEase(Ease.InQuad);
        yield return Wait.Seconds(FlyTime);
        OnFade();
        yield return Wait.Seconds(FlashToEnd);
        DestroyRockets();
        OnEnd();
    }

    public void OnLaunch() => AudioController.PlaySound(LaunchSound, StreamGroup.FX, 0.5f, false);

    public void OnFade() => FadeCameraSprite.Instance?.Clip(1);

    public void DestroyRockets()
    {
        foreach (var rocket in dynamicRockets) rocket.SetActive(false);
    }

    public void OnEnd() => FireWorks_PlaygroundController.Instance?.EndStartLaunch();
}
