/*
 * Adds a two-point line the first time it is enabled, then each frame runs it from the hinge's
 * anchor, shifted by m_Bias, to the finish point.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Rope;

/// <summary>A line from a hinge's pin to a finish point: a line that hangs from where its object is pinned.</summary>
public sealed class DrawLineRenderer : Component
{
    public const float LineWidth = 0.085f;
    public const int LineOrder = 67;

    public required Transform m_Finish { get; init; }
    public Sprite? m_Material { get; init; }
    public HingeJoint2D? m_Hinge { get; set; }
    public Vector2 m_Bias { get; init; } = new(0.2f, 0);

    public LineRenderer? Line { get; private set; }

    protected override void OnEnable()
    {
        // The finish point is shifted further down, so a second enable has to stop here or the
        // shift would add up.
        if (Line is not null) return;
        Line = GameObject.AddComponent(new LineRenderer
        {
            PositionCount = 2,
            Width = LineWidth,
            Sprite = m_Material,
            TextureMode = LineTextureMode.Tile,
            SortingOrder = LineOrder,
        });
        m_Finish.LocalPosition += new Vector3(m_Bias, 0);
        m_Hinge ??= GetComponent<HingeJoint2D>();
    }

    protected override void Update()
    {
        if (m_Hinge is null || Line is null) return;
        // The bias is taken off in the hinge's local space: by default an anchor at (0.5, 0)
        // becomes (0.3, 0).
        Line.SetPosition(0, m_Hinge.Transform.TransformPoint(m_Hinge.Anchor - m_Bias));
        Line.SetPosition(1, m_Finish.Position2);
    }
}
