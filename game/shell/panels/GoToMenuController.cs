using System.Collections;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell.Characters;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The go-to-map button of a stage: it silences the scene's talking figures and leaves for the ticket map. Those
/// who must tidy up first listen to <see cref="OnGoToMenu"/>, which each new controller starts afresh, so a
/// listener from an earlier scene is never called.
/// </summary>
public sealed class GoToMenuController : Component
{
    /// <summary>Scaled seconds between stopping the talkers and the change of scene.</summary>
    public const float LeaveDelay = 0.3f;

    public PersonSkeletonTalker[] personTalkers = Array.Empty<PersonSkeletonTalker>();

    private sealed class Listeners
    {
        public UIEvent Event = new();
    }

    /// <summary>Raised just before the switch to the map.</summary>
    public static UIEvent OnGoToMenu => GameEngine.Current.Local(() => new Listeners()).Event;

    protected override void Awake() => GameEngine.Current.Local(() => new Listeners()).Event = new UIEvent();

    protected override void Start() => personTalkers = GameObject.FindObjectsOfType<PersonSkeletonTalker>().ToArray();

    public void GoToMap() => StartRoutine(Leave());

    private IEnumerator Leave()
    {
        foreach (var talker in personTalkers)
            if (!talker.IsDestroyed) talker.StopAllRoutines();
        yield return Wait.Seconds(LeaveDelay);
        AudioControllerHelper.StopAllVoicesIfAnySpeaking();
        OnGoToMenu.Invoke();
        SceneExit.To(Scenes.TestSceneMap);
    }
}
