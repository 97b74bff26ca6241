using System.Numerics;
using Dromble.Engine;
using LevelMap;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>How a stage's camera starts: its half-height, where it looks and the colour behind the art.</summary>
public readonly record struct StageCamera(float Size, Vector2 At = default, Color? Background = null);

/// <summary>
/// What every stage is built on, made in one place: its sorting layers, the main camera, the pause button, and,
/// as the stage asks for them, its own object with the progress it saves, the finish card that leads on along the
/// journey and the confetti of its celebration. A builder begins with <see cref="Begin"/> and adds its room.
/// </summary>
public sealed class StageScaffold
{
    /// <summary>The camera stands back from the pictures, which all lie at depth 0.</summary>
    public const float CameraDepth = -10;

    private GameObject? stage;
    private LevelMapSceneData? progress;
    private GameObject? finishPanel;

    private StageScaffold(Scenes scene, Camera camera)
    {
        Scene = scene;
        Camera = camera;
    }

    public Scenes Scene { get; }

    public Camera Camera { get; }

    /// <summary>The pause button, for a stage that takes it away once the child has nothing left to pause.</summary>
    public GameObject PauseButton { get; private init; } = null!;

    /// <summary>The scene the stage leads to when it is done.</summary>
    public Scenes Next => Journey.After(Scene);

    /// <summary>
    /// Names the stage's sorting layers back to front, and makes its camera and its pause button. Everything the
    /// stage draws is on one of <paramref name="layers"/>.
    /// </summary>
    public static StageScaffold Begin(Scenes scene, StageCamera camera, params string[] layers)
    {
        SortingLayers.Current.Define(layers);
        var o = new GameObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.LocalPosition = new Vector3(camera.At, CameraDepth);
        var main = o.AddComponent(new Camera { OrthographicSize = camera.Size });
        if (camera.Background is { } background) main.Background = background;
        return new StageScaffold(scene, main) { PauseButton = Panels.Pause() };
    }

    /// <summary>The stage's own object, which its controller goes on; made once, by the name given the first time.</summary>
    public GameObject Stage(string name) => stage ??= new GameObject(name);

    /// <summary>The stage's progress on the level map, on the stage's object: it saves the id of the stop after this one.</summary>
    public LevelMapSceneData Progress =>
        progress ??= (stage ?? throw new InvalidOperationException($"{Scene} has no stage object yet."))
            .AddComponent(new LevelMapSceneData(Journey.SavedLayer(Scene)));

    /// <summary>The finish card, hidden until the stage is done, whose play button leads to <see cref="Next"/>.</summary>
    public GameObject FinishPanel => finishPanel ??= Panels.Finish(Next);

    /// <summary>The confetti thrown when the child has done the stage, waiting to be played.</summary>
    public ParticleSystem Confetti(Vector2 at, string sortingLayer, float size = 1) => Celebration.Confetti(at, sortingLayer, size);
}
