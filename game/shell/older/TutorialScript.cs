/*
 * Drives one finger rig through four hint gestures. A plain tap only loops an animation, and a
 * following tap adds a chase that Update runs each frame. The rub and the drag are chains: the
 * public call plays "Tap_Down" and stores the gesture in m_Action, OnComplete reads both to start
 * the tween, and the end of the chain calls the same public method again with values rebuilt from
 * the stored positions. That loop runs until Hide breaks it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Shell;

/// <summary>
/// The older hint finger of the cafe and water-balloon games: a finger placed in the scene that taps on a
/// spot, follows a moving thing, rubs back and forth, or presses, drags and lets go, over and over until hidden.
/// </summary>
public sealed class TutorialScript : Component
{
    public const string TapAndMoveAction = "TapAndMove";
    public const string TapMoveAndUpAction = "TapMoveAndUp";
    public const float RubSeconds = 4;
    public const float DragSeconds = 1.5f;
    public const float FollowSpeed = 10;
    public const int MovingTapLayer = 9;

    private sealed class Registered
    {
        public TutorialScript? Script;
    }

    /// <summary>
    /// A destroyed script counts as none, so callers get null rather than a dead component, and the
    /// next Awake may register itself.
    /// </summary>
    public static TutorialScript? Instance => GameEngine.Current.Local(() => new Registered()).Script is { IsDestroyed: false } s ? s : null;

    public required RigAnimation m_Finger;
    public RigRenderer? m_FingerRenderer;
    public bool isMove;
    public Transform? target;
    public Vector3 startPosition;
    public Vector3 targetPosition;
    public string m_Action = "";
    public Vector3[] m_Path = Array.Empty<Vector3>();
    private Tween? move;

    private Transform Finger => m_Finger.Transform;

    protected override void Awake()
    {
        // The first live script keeps the place; a second one waking beside it does not replace
        // it.
        if (Instance is null) GameEngine.Current.Local(() => new Registered()).Script = this;
    }

    protected override void Start()
    {
        m_FingerRenderer = m_Finger.Renderer;
        m_Finger.State.Complete += OnComplete;
    }

    protected override void OnDisable() => m_Finger.State.Complete -= OnComplete;

    public void Tap(Vector2 position, int sortingOrder, int layer, string sortingLayerName)
    {
        m_Finger.GameObject.SetActive(true);
        m_Finger.State.SetAnimation(0, "Tap", true);
        Finger.Position = new Vector3(position, 0);
        m_Finger.GameObject.Layer = layer;
        Sort(sortingOrder, sortingLayerName);
    }

    public void MovingTap(Transform target, int sortingOrder, string sortingLayerName)
    {
        Finger.Position = target.Position;
        m_Finger.GameObject.SetActive(true);
        m_Finger.State.SetAnimation(0, "Tap", true);
        m_Finger.GameObject.Layer = MovingTapLayer;
        Sort(sortingOrder, sortingLayerName);
        this.target = target;
        isMove = true;
    }

    /// <summary>
    /// The path swings between two opposite corners around the tap point, ending at the plus
    /// corner. startPosition keeps the centre, so each repeat presses there again and not where the
    /// last rub stopped.
    /// </summary>
    public void TapAndMove(Vector3 tapPosition, float biasX, float biasY, int sortingOrder, int layer, string sortingLayerName)
    {
        m_Action = TapAndMoveAction;
        Finger.Position = tapPosition;
        m_Finger.GameObject.SetActive(true);
        m_Finger.State.SetAnimation(0, "Tap_Down", false);
        Sort(sortingOrder, sortingLayerName);
        startPosition = tapPosition;
        var (x, y) = (tapPosition.X, tapPosition.Y);
        m_Path = new[]
        {
            new Vector3(x + biasX, y + biasY, 0), new Vector3(x - biasX, y - biasY, 0), new Vector3(x + biasX, y + biasY, 0),
            new Vector3(x - biasX, y - biasY, 0), new Vector3(x + biasX, y + biasY, 0),
        };
    }

    public void TapMoveAndUp(Vector2 tapPosition, float biasX, float biasY, int sortingOrder, int layer, string sortingLayerName)
    {
        StopAllRoutines();
        m_Action = TapMoveAndUpAction;
        Finger.Position = new Vector3(tapPosition, 0);
        m_Finger.GameObject.SetActive(true);
        m_Finger.State.SetAnimation(0, "Tap_Down", false);
        Sort(sortingOrder, sortingLayerName);
        startPosition = new Vector3(tapPosition, 0);
        targetPosition = new Vector3(tapPosition.X + biasX, tapPosition.Y + biasY, 0);
    }

    /// <summary>
    /// The tween must be killed as well as the finger hidden: a rub or drag left running would end
    /// by starting its next step, and a rub's next step shows the finger again.
    /// </summary>
    public void Hide()
    {
        m_Finger.GameObject.SetActive(false);
        m_Finger.State.SetEmptyAnimation(0, 0);
        move?.Kill();
        Tweens.Kill(Finger);
        isMove = false;
    }

    protected override void Update()
    {
        if (!isMove) return;
        if (target is null || target.IsDestroyed || m_Finger.IsDestroyed)
        {
            isMove = false;
            return;
        }
        var here = new Vector2(Finger.Position.X, Finger.Position.Y);
        var there = new Vector2(target.Position.X, target.Position.Y);
        var step = Time.DeltaTime * FollowSpeed;
        var gap = there - here;
        // Within one step the finger lands exactly on the target, which prevents overshoot and
        // keeps Normalize from dividing by zero when the gap is nothing. At a frame of 0.02 s the
        // step is 0.2, so a gap of 0.15 snaps and a gap of 1 closes to 0.8.
        Finger.Position = new Vector3(gap.Length() <= step ? there : here + Vector2.Normalize(gap) * step, 0);
    }

    /// <summary>
    /// Looping "Tap" and "Tap_Down_Idle" match no branch, so their completions change nothing.
    /// </summary>
    private void OnComplete(TrackEntry entry)
    {
        var name = entry.Animation.Name;
        if (name == "Tap_Down" && m_Action == TapAndMoveAction) Rub();
        else if (name == "Tap_Down" && m_Action == TapMoveAndUpAction) Drag();
        else if (name == "Tap_Up" && m_Action == TapMoveAndUpAction)
        {
            // The signed offset is recovered from the two stored points, so a drag to the left or
            // down repeats in the same direction.
            var bias = targetPosition - startPosition;
            TapMoveAndUp(new Vector2(startPosition.X, startPosition.Y), bias.X, bias.Y, SortingOrder, 0, SortingLayer);
        }
    }

    private void Rub()
    {
        m_Finger.State.SetAnimation(0, "Tap_Down_Idle", true);
        move = Finger.MovePath(m_Path, RubSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Neighbouring path points lie two biases apart, hence the half: a tap at x = 3 with
            // biasX 2 gives 5 and 1, and (5 - 1) / 2 is 2 again.
            var bias = (m_Path[0] - m_Path[1]) / 2;
            TapAndMove(startPosition, MathF.Abs(bias.X), MathF.Abs(bias.Y), SortingOrder, 0, SortingLayer);
        });
    }

    private void Drag()
    {
        m_Finger.State.SetAnimation(0, "Tap_Down_Idle", true);
        move = Finger.MoveTo(targetPosition, DragSeconds).SetEase(Ease.Linear)
            .OnComplete(() => m_Finger.State.SetAnimation(0, "Tap_Up", false));
    }

    /// <summary>
    /// Read back from the renderer so that a repeat keeps the order its first caller set;
    /// m_FingerRenderer is empty until Start unless set from outside, hence the fallback.
    /// </summary>
    private int SortingOrder => m_FingerRenderer?.SortingOrder ?? m_Finger.Renderer.SortingOrder;

    private string SortingLayer => m_FingerRenderer?.SortingLayer ?? m_Finger.Renderer.SortingLayer;

    private void Sort(int order, string layer)
    {
        m_Finger.Renderer.SortingOrder = order;
        m_Finger.Renderer.SortingLayer = layer;
    }
}
