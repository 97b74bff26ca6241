using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell;

/// <summary>
/// Hears the events that an animated object's clips call by name at fixed points, and passes each on to the
/// stage that owns the scene: the picture book's pages, the tray run's menu book, the dress-up's clouds. It sits
/// on the animated object itself, so the cloud that finishes is the object it hides.
/// </summary>
public sealed class OnAnimatorEvents : Component
{
    private sealed class Subscribers
    {
        public Action? Ended;
    }

    private Animator? animator;
    private RigAnimation? rig;

    /// <summary>Raised when a clip says its animation has ended; the picture book listens.</summary>
    public static event Action OnAnimationEnded
    {
        add => Change(list => list + value);
        remove => Change(list => list - value);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator is not null) animator.ClipEvent += Relay;
        rig = GetComponent<RigAnimation>();
        if (rig is not null) rig.State.Event += OnRigEvent;
    }

    protected override void OnDestroy()
    {
        if (animator is not null) animator.ClipEvent -= Relay;
        if (rig is not null) rig.State.Event -= OnRigEvent;
    }

    /// <summary>Calls the operation a clip names; a name that is none of them is let be.</summary>
    public void Relay(string eventName)
    {
        switch (eventName)
        {
            case nameof(EventAnimEnded): EventAnimEnded(); break;
            case nameof(Scene8_MenuEnded): Scene8_MenuEnded(); break;
            case nameof(Scene8_MenuEndedClosed): Scene8_MenuEndedClosed(); break;
            case nameof(Scene7_CloudOpened): Scene7_CloudOpened(); break;
            case nameof(Scene7_CloudFinish): Scene7_CloudFinish(); break;
            case nameof(Scene5_TurnTable): Scene5_TurnTable(); break;
            case nameof(MainMenuBookPageMiddlePos): MainMenuBookPageMiddlePos(); break;
        }
    }

    public void EventAnimEnded()
    {
        GameEngine.Current.Local(() => new Subscribers()).Ended?.Invoke();
        Qv.MainMenuController.Instance?.btnPause?.SetActive(true);
    }

    public void Scene8_MenuEnded() => AnimationEventStages.Current.ShowWantedFoodInMenu?.Invoke();

    public void Scene8_MenuEndedClosed() => AnimationEventStages.Current.MenuCloseEvent?.Invoke(GameObject);

    public void Scene7_CloudOpened() => AnimationEventStages.Current.CloudTimeToShowEntity?.Invoke();

    public void Scene7_CloudFinish() => GameObject.SetActive(false);

    public void Scene5_TurnTable() { }

    public void MainMenuBookPageMiddlePos() => Qv.MainMenuController.Instance?.BookMiddlePosEvent();

    private void OnRigEvent(TrackEntry entry, RigEvent e) => Relay(e.Name);

    private static void Change(Func<Action?, Action?> change)
    {
        var subscribers = GameEngine.Current.Local(() => new Subscribers());
        Action? seen, next;
        do
        {
            seen = subscribers.Ended;
            next = change(seen);
        }
        while (Interlocked.CompareExchange(ref subscribers.Ended, next, seen) != seen);
    }
}
