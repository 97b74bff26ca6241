using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// One jar's drop: it forms at the tap, falls to the table and is caught on the way by the glass when the glass
/// stands under its jar as it passes the catching height; otherwise it splashes on the table. Only a drop of the
/// game (<see cref="isActive"/>) tells anyone; the drops of the preview fall and splash for the look of it.
/// </summary>
public sealed class Drop : Component
{
    public const string Forming = "Forming";
    public const string Falling = "Falling";
    public const string Hit = "Hit";
    public const string StartState = "StartState";
    public const string FallSound = "fx-12";

    /// <summary>How far under the formed drop the first tap's finger shows.</summary>
    public const float HintBelow = 1.2f;

    private sealed class Listeners
    {
        public Action<Drop>? Fell;
        public Action? FellTable;
        public Action<bool>? FellGlass;
    }

    private static Listeners L => GameEngine.Current.Local(() => new Listeners());

    /// <summary>The drop is done with: caught, or splashed and gone.</summary>
    public static event Action<Drop>? DropFell
    {
        add => L.Fell += value;
        remove => L.Fell -= value;
    }

    public static event Action? DropFellTable
    {
        add => L.FellTable += value;
        remove => L.FellTable -= value;
    }

    public static event Action<bool>? DropFellGlass
    {
        add => L.FellGlass += value;
        remove => L.FellGlass -= value;
    }

    public ObjectPosition dropPosition;
    public required RigAnimation dropAnimation;
    public float speedFallingDrop;
    public float interceptionArea;
    public bool falling;
    public bool aboveGlass;
    public bool isActive;
    public Vector3 startPosition;
    public Vector3 target;

    public ObjectPosition DropPosition => dropPosition;

    public bool AboveGlass => aboveGlass;

    /// <summary>Formed and held for the child's first tap.</summary>
    public bool Waiting { get; private set; }

    protected override void Awake()
    {
        startPosition = Transform.Position;
        dropAnimation.State.SetAnimation(0, StartState, false);
    }

    protected override void Start()
    {
        interceptionArea = Manager.InterceptionArea;
        target = new Vector3(startPosition.X, Manager.RangeTable, startPosition.Z);
        Hand.HandPositionEvent += SetHandPosition;
        dropAnimation.State.Complete += OnComplete;
    }

    protected override void OnDestroy()
    {
        Hand.HandPositionEvent -= SetHandPosition;
        dropAnimation.State.Complete -= OnComplete;
    }

    /// <summary>
    /// Joins the game. A drop of the preview may still be on its way: it is put back, hidden, at its tap, so
    /// that it neither counts as a splash nor starts a second run of drops.
    /// </summary>
    public void Activate()
    {
        falling = false;
        Waiting = false;
        Transform.Position = startPosition;
        dropAnimation.TimeScale = 1;
        dropAnimation.State.SetAnimation(0, StartState, false);
        isActive = true;
    }

    /// <summary>A drop of the preview: it forms at its own pace and falls at the given speed.</summary>
    public void AnimationDrop(float speed = 2.5f) => StartFalling(1, speed);

    public void StartFalling(float formingTimeScale, float speed)
    {
        Transform.Position = startPosition;
        falling = false;
        dropAnimation.TimeScale = formingTimeScale;
        speedFallingDrop = speed;
        dropAnimation.State.SetAnimation(0, Forming, false);
    }

    /// <summary>Lets the drop that waited for the first tap fall.</summary>
    public void Continue()
    {
        Waiting = false;
        dropAnimation.State.SetAnimation(0, Falling, false);
        falling = true;
    }

    public void SetHandPosition(ObjectPosition position) => aboveGlass = position == dropPosition;

    public void fallingOver()
    {
        falling = false;
        dropAnimation.State.SetAnimation(0, StartState, false);
        if (isActive) L.Fell?.Invoke(this);
    }

    protected override void Update()
    {
        if (!falling) return;
        Transform.Position = MoveTowards(Transform.Position, target, speedFallingDrop * Time.DeltaTime);
        // A drop in the glass is caught and never also splashes, even in the frame it would reach the table.
        if (Transform.Position.Y <= interceptionArea && aboveGlass)
        {
            fallingOver();
            if (isActive) L.FellGlass?.Invoke(true);
            return;
        }
        if (Transform.Position != target) return;
        falling = false;
        dropAnimation.State.SetAnimation(0, Hit, false);
        if (isActive) L.FellTable?.Invoke();
    }

    private void OnComplete(TrackEntry entry)
    {
        switch (entry.Animation.Name)
        {
            case Forming:
                Formed();
                break;
            case Hit:
                fallingOver();
                break;
            case StartState:
                Transform.Position = startPosition;
                break;
        }
    }

    private void Formed()
    {
        dropAnimation.TimeScale = 1;
        if (isActive && DataScript.Instance is { isCafeTutorial: false } data)
        {
            data.currentDrop = this;
            Waiting = true;
            Manager.Instance?.ShowTapHint(new Vector2(startPosition.X, startPosition.Y - HintBelow));
            return;
        }
        AudioController.PlaySound(FallSound, StreamGroup.FX, 1);
        dropAnimation.State.SetAnimation(0, Falling, false);
        falling = true;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0 ? to : from + gap / length * step;
    }
}
