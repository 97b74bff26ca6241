/*
 * Plays the opening as a timed routine. Start runs Intro, which sets ChildrenRun going beside it,
 * and waits in turn for the father's walk, the pause before the fuse and the end of his lighting
 * animation. The handover to the game is the call to Ignition, about 5.5 seconds in: 4 of walking
 * and 1.5 of lighting.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Vorn.Utility;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// The start of the fireworks: the father walks to the box with his torch as the camera leans in and closes on
/// him, the children run to their places, and he lights the fuse while everyone cheers.
/// </summary>
public sealed class PapaIgniter : Component
{
    public const float WalkTime = 4;
    public const float StartFieldOfView = 55;
    public const float CloseFieldOfView = 30;
    public const float Tilt = 9;
    /// <summary>
    /// Both runs end well before the cheer at about 5.5 seconds. A run longer than that would let
    /// its closing idle animation replace "Salut".
    /// </summary>
    private const float DavaRunTime = 2.5f;
    private const float BabyRunTime = 1.8f;
    private const float BeforeFuse = 1.5f;

    public required Camera _camera { get; init; }
    public required Figure _papa { get; init; }
    public required Figure _zazor { get; init; }
    public required Figure _vedo { get; init; }
    public required Figure _dava { get; init; }
    public required Figure _melkiy { get; init; }
    public required Figure _mama { get; init; }
    public required Vector2 _davaPoz { get; init; }
    public required Vector2 _babyPoz { get; init; }
    public required Vector2 _fireworksPoint { get; init; }

    private Tween? _floatTween;
    private Tween? _rotateTween;

    /// <summary>Set once the father has lit the fuse.</summary>
    public bool Lit { get; private set; }

    protected override void Start() => StartRoutine(Intro());

    /// <summary>
    /// The two camera tweens are held in fields so they can be stopped here and do not go on moving
    /// the camera after the intro is disabled.
    /// </summary>
    protected override void OnDisable()
    {
        if (_rotateTween is { IsActive: true }) _rotateTween.Kill();
        if (_floatTween is { IsActive: true }) _floatTween.Kill();
    }

    private IEnumerator<object?> Intro()
    {
        StartRoutine(ChildrenRun());
        _papa.Play("Fakel_welk");
        SceneKit.Face(_papa, _fireworksPoint);
        // Tilt and zoom last as long as the walk, so the camera settles just as the father reaches
        // the box.
        _rotateTween = _camera.Transform.LocalRotateTo(new Vector3(Tilt, 0, 0), WalkTime).SetEase(Ease.Linear);
        _floatTween = _camera.FieldOfViewTo(CloseFieldOfView, WalkTime);
        // The father goes on when his walk is done, wherever the last step of the tween has put him.
        yield return _papa.Transform.MoveTo(_fireworksPoint, WalkTime).SetEase(Ease.Linear);

        _papa.Animation.State.SetAnimation(0, "Fakel_welk_stop", false);
        _zazor.Animation.State.SetAnimation(0, "Fakel_idle_Fakel_welk", false);
        // The track entry is kept because the end of the routine waits for it to complete.
        var lighting = _papa.Animation.State.SetAnimation(0, "Fakel_idle", false);
        lighting.Event += (_, _) =>
        {
            VornDebugExtensions.Log(VornDebug.Game, "Fire");
            _zazor.Animation.State.SetAnimation(0, "Fakel_idle_2", true);
        };
        yield return Wait.Seconds(BeforeFuse);

        FireWorks_PlaygroundController.Instance?.Ignition();
        Lit = true;
        _zazor.Animation.State.SetAnimation(0, "Fakel_idle", false);
        // Queued behind the single "Fakel_idle", so the loop follows once that has played.
        _zazor.Animation.State.AddAnimation(0, "Fakel_idle_2", true, 0);
        foreach (var f in new[] { _mama, _melkiy, _dava }) f.Play("Salut");
        // Clears only the turn about the vertical axis and leaves the other two angles alone.
        _vedo.Transform.LocalEulerAngles = _vedo.Transform.LocalEulerAngles with { Y = 0 };
        _vedo.Play("Salut");
        yield return Wait.Until(() => lighting.IsComplete);

        _papa.Play("Fakel_idle_2");
    }

    private IEnumerator<object?> ChildrenRun()
    {
        _dava.Play("Run");
        SceneKit.Face(_dava, _davaPoz);
        // Not waited for, so the baby sets off while this run is still going on.
        _dava.Transform.MoveTo(_davaPoz, DavaRunTime).OnComplete(() => _dava.Play("6_idle_2"));
        yield return null;
        yield return Wait.Seconds(0);
        _melkiy.Play("Baby_run");
        SceneKit.Face(_melkiy, _babyPoz);
        yield return _melkiy.Transform.MoveTo(_babyPoz, BabyRunTime);
        _melkiy.Play("Baby_idle");
        yield return Wait.Seconds(0.25f);
    }
}
