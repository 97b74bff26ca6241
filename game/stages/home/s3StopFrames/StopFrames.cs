using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The photos of the holiday to come slide past one by one, each with a camera's flash, while Dava tells what
/// the family will do. When the last photo has come and her line has ended, the journey goes on by itself.
/// </summary>
public sealed class StopFrames : Component
{
    /// <summary>Camera half-heights by screen shape: a little closer on the widest screens.</summary>
    private const float WideOrthoSize = 4.8f;
    private const float OrthoSize = 5;

    /// <summary>The stay of each photo after its slide, seconds.</summary>
    private const float Settle = 0.6f;

    private const float FlashAlpha = 0.8f;
    private const float RestAlpha = 0.12f;

    // Shares of a slide's time: the flash rises, holds and falls back while the strip is still moving.
    private const float FlashRise = 0.3f;
    private const float FlashHold = 0.65f;
    private const float FlashFall = 0.1f;


    /// <summary>The stage of the running game, for its scripted player; each game has its own.</summary>
    public static StopFrames? Instance
    {
        get => Published<StopFrames>.Current;
        private set => Published<StopFrames>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera mainCamera { get; init; }
    public required Scenes _sceneToLoad { get; init; }
    public required Transform frames { get; init; }
    public required Image framesFader { get; init; }
    public required int numOfFrames { get; init; }
    public required float timeStep { get; init; }
    public required float step { get; init; }

    private WaitForSeconds? waitTimeStep;

    /// <summary>Set once the stage has saved its progress and asked for the next scene.</summary>
    public bool Finished { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        mainCamera.OrthographicSize = OrthoSizeFor(mainCamera.Aspect);
        waitTimeStep = Wait.Seconds(timeStep + Settle);
        StartRoutine(FramesMoving());
    }

    /// <summary>4:3 and 16:9 see the strip at its full size; wider screens (18:9 and up) a little closer.</summary>
    public static float OrthoSizeFor(float aspect) => (int)(aspect * 100) > 190 ? WideOrthoSize : OrthoSize;

    private IEnumerator<object?> FramesMoving()
    {
        yield return null;
        // Dava speaks from off the picture: a character with no figure of its own.
        var dava = GetComponent<PlayerController>() ?? GameObject.AddComponent(new PlayerController());
        var line = StartRoutine(Say(dava, "lz-12"));

        for (var i = 0; i < numOfFrames; i++)
        {
            frames.MoveXTo(frames.Position.X + step, timeStep).SetEase(Ease.InQuad);
            AudioController.PlaySound("photo_turn", StreamGroup.FX, 1, false);
            Fade(FlashAlpha, FlashRise * timeStep);
            Tweens.DelayedCall(FlashHold * timeStep, () => Fade(RestAlpha, FlashFall * timeStep));
            yield return waitTimeStep;
        }

        yield return line;
        _levelMapData.SaveLevel();
        SceneExit.To(_sceneToLoad);
        Finished = true;
    }

    private void Fade(float alpha, float duration) =>
        Tweens.To(() => framesFader.Color.A, a => framesFader.Color = framesFader.Color.WithAlpha(a), alpha, duration).SetTarget(framesFader);
}
