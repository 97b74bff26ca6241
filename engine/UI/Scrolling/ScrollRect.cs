using System.Numerics;

namespace Dromble.Engine.UI;

public enum MovementType
{
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A view that the pointer drags its content about in. Controls inside still take taps: a press becomes a drag
/// only once it travels, and then the view takes it. Let go, the content glides on and slows down.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic view takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    private RectTransform View => Viewport ?? RectTransform.Of(this);

    public bool IsDragging => dragging;

    /// <summary>0 at the left or bottom end of the content, 1 at the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnPointerDown(PointerEvent e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null) return;
        dragging = true;
        Velocity = Vector2.Zero;
        // From where the finger went down, so the content stays under it rather than jumping by the drag threshold.
        pointerStart = View.ScreenToLocal(e.PressPosition);
        contentStart = Content.AnchoredPosition;
        previousPosition = contentStart;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content is null) return;
        var delta = View.ScreenToLocal(e.Position) - pointerStart;
        var position = contentStart + delta;
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Engine.Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero)) Glide(offset, dt);
        if (dragging && Inertia)
        {
            var now = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, Math.Clamp(dt * 10, 0, 1));
        }
        previousPosition = Content.AnchoredPosition;
    }

    private void Glide(Vector2 offset, float dt)
    {
        var position = Content!.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var p = axis == 0 ? position.X : position.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            if (MovementType == MovementType.Elastic && off != 0)
                p = Smoothing.SmoothDamp(p, p + off, ref v, Elasticity, dt);
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1) v = 0;
                p += v * dt;
            }
            else v = 0;
            if (axis == 0) (position.X, velocity.X) = (p, v);
            else (position.Y, velocity.Y) = (p, v);
        }
        Velocity = velocity;
        if (MovementType == MovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var old = content.AnchoredPosition;
        if (!Horizontal) position.X = old.X;
        if (!Vertical) position.Y = old.Y;
        if (position == old) return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (view, content) = Bounds();
        content = new Bounds(content.Min + delta, content.Max + delta);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var enabled = axis == 0 ? Horizontal : Vertical;
            if (!enabled) continue;
            float min = content.Min[axis], max = content.Max[axis];
            var o = 0f;
            if (min > view.Min[axis]) o = view.Min[axis] - min;
            else if (max < view.Max[axis]) o = view.Max[axis] - max;
            offset[axis] = o;
        }
        return offset;
    }

    /// <summary>The view and the content in the view's space; content smaller than the view is grown about its pivot.</summary>
    private (Bounds View, Bounds Content) Bounds()
    {
        var viewRect = View.Rect;
        var view = new Bounds(viewRect.Min, viewRect.Max);
        var content = Dromble.Engine.Bounds.Around(Content!.GetWorldCorners().Select(View.InverseTransformPoint));
        var excess = view.Size - content.Size;
        var min = content.Min;
        var max = content.Max;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            if (excess[axis] <= 0) continue;
            min[axis] -= excess[axis] * pivot[axis];
            max[axis] += excess[axis] * (1 - pivot[axis]);
        }
        return (view, new Bounds(min, max));
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        var (view, content) = Bounds();
        var span = content.Size[axis] - view.Size[axis];
        if (span <= 0) return view.Min[axis] > content.Min[axis] ? 1 : 0;
        return (view.Min[axis] - content.Min[axis]) / span;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var (view, content) = Bounds();
        var span = content.Size[axis] - view.Size[axis];
        var wantedMin = view.Min[axis] - value * span;
        var position = Content.AnchoredPosition;
        position[axis] += wantedMin - content.Min[axis];
        var old = Content.AnchoredPosition;
        if (MathF.Abs(position[axis] - old[axis]) < 0.01f) return;
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private static float RubberDelta(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / Math.Max(viewSize, 1) + 1)) * viewSize * MathF.Sign(over);

    protected internal override void OnCloned(Component original) => OnValueChanged = ((ScrollRect)original).OnValueChanged.Copy();
}
