/*
 * Runs the drive as one timed coroutine, DriveOff, with WheelsRotate looping beside it. After a
 * short wait the car moves, sounds and rocks together; when the drive time is up the sound stops,
 * progress is saved and the next scene is requested.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The family's car drives off down the street, its wheels turning and its body rocking; then the level map
/// opens with the next stage unlocked.
/// </summary>
public sealed class Entrance : Component
{
    public const string CarSound = "Car_move";

    private const float BeforeDriving = 2;
    private const float DriveEndX = 15;
    private const float DriveTime = 6;
    /// <summary>
    /// Longer than the six-second drive, so the rocking does not run out while the car is still
    /// moving.
    /// </summary>
    private const float RockTime = 10;
    private static readonly Vector3 RockStrength = new(0, 0.03f, 0);
    private const int RockVibrato = 30;
    private const float RockRandomness = 75;
    private const float HalfTurnTime = 0.4f;

    public static Entrance? Instance
    {
        get => Published<Entrance>.Current;
        private set => Published<Entrance>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Transform car { get; init; }
    /// <summary>
    /// Needs at least two entries, as WheelsRotate indexes 0 and 1.
    /// </summary>
    public required Transform[] wheels { get; init; }
    public required Transform carBody { get; init; }

    /// <summary>Set once the drive has saved its progress and asked for the map.</summary>
    public bool Finished { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartRoutine(DriveOff());

    private IEnumerator<object?> DriveOff()
    {
        yield return Wait.Seconds(BeforeDriving);
        // Started on its own and not yielded, because its loop never ends and would hold the drive
        // here for good.
        StartRoutine(WheelsRotate());
        car.MoveXTo(DriveEndX, DriveTime).SetEase(Ease.InSine);
        AudioController.Play(CarSound).Group((int)StreamGroup.FX).Loop(true).Start();
        carBody.ShakePosition(RockTime, RockStrength, RockVibrato, RockRandomness).SetEase(Ease.Linear);
        yield return Wait.Seconds(DriveTime);

        // The sound loops, so it has to be stopped by name.
        AudioController.StopSound(CarSound, StreamGroup.FX);
        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s9Entrance));
        Finished = true;
    }

    public IEnumerator<object?> WheelsRotate()
    {
        while (true)
        {
            // Each relative half turn adds to the angle reached so far; at 0.4 seconds each, a
            // wheel makes 7.5 full turns in the drive.
            for (var i = 0; i < 2; i++) wheels[i].LocalRotateTo(-180, HalfTurnTime).SetRelative().SetEase(Ease.Linear);
            yield return Wait.Seconds(HalfTurnTime);
        }
    }
}
