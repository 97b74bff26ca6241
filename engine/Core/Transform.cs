/*
 * Holds the object hierarchy and turns local place, turn and scale into world values. Setters of
 * local values store them and call MarkDirty, which flags this transform and its descendants;
 * LocalToWorld rebuilds its cached matrix only when next read, pulling the parent's matrix first,
 * so a clean transform has clean ancestors. Only x and y go through the matrix, while world z,
 * Euler angles and scale are summed or multiplied up the parent chain. SetParent keeps the parent
 * links, child lists, scene membership and active state in step.
 */
using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Place, turn and size of an object, relative to its parent. Space is y-up in world units. Turns are in degrees:
/// z turns in the plane; a turn about y (or x) foreshortens, so 180 degrees about y mirrors.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix3x2 world = Matrix3x2.Identity;
    private bool dirty = true;

    /// <summary>The active state a clone takes once all of it is wired.</summary>
    internal bool Pending;

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int SiblingIndex
    {
        // A root has no parent list, so its index comes from the scene.
        get => parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);
        // Roots ignore the setter. The clamp runs after the removal: with three siblings two
        // remain, so int.MaxValue becomes 2 and the transform lands last.
        set
        {
            if (parent is null) return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set { localEuler = value; MarkDirty(); }
    }

    /// <summary>The turn in the plane, degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localEuler.Z;
        set => LocalEulerAngles = localEuler with { Z = value };
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// The setter undoes the parent's matrix: under a parent at x 10 with scale 2, world x 14 is
    /// stored as local 2. World z is a plain sum, untouched by turns or scale.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var local = parent is null ? new Vector2(value.X, value.Y) : parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - (parent?.WorldZ ?? 0));
        }
    }

    public Vector2 Position2
    {
        get => new(Position.X, Position.Y);
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>The sum of the z turns up the hierarchy, degrees.</summary>
    public float Rotation
    {
        get => localEuler.Z + (parent?.Rotation ?? 0);
        set => LocalRotation = value - (parent?.Rotation ?? 0);
    }

    /// <summary>
    /// Angles add component by component and are not wrapped, so 350 under a parent at 20 reads
    /// 370.
    /// </summary>
    public Vector3 EulerAngles
    {
        get => localEuler + (parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (parent?.EulerAngles ?? Vector3.Zero);
    }

    /// <summary>The scale along the object's own axes as seen in the world.</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Turns play no part here, so a mirror made by a 180 degree turn about y leaves the
            // sign unchanged; IsMirrored does see it.
            var p = parent?.LossyScale ?? Vector3.One;
            return new Vector3(localScale.X * p.X, localScale.Y * p.Y, localScale.Z * p.Z);
        }
    }

    private float WorldZ => localPosition.Z + (parent?.WorldZ ?? 0);

    /// <summary>The object's frame in world space: local points to world points.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                // Vectors are rows, so the local matrix stands on the left and applies before the
                // parent's.
                world = LocalMatrix * (parent?.LocalToWorld ?? Matrix3x2.Identity);
                dirty = false;
            }
            return world;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            const float rad = MathF.PI / 180f;
            // A 60 degree turn about y halves the drawn width (cosine 0.5), and 180 degrees gives
            // -1, the mirror.
            var sx = localScale.X * MathF.Cos(localEuler.Y * rad);
            var sy = localScale.Y * MathF.Cos(localEuler.X * rad);
            return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(localEuler.Z * rad)
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>
    /// A frame with no inverse, such as one scaled to zero, gives the zero point.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(worldPoint, inv) : Vector2.Zero;

    /// <summary>
    /// Translation is left out but scale is not, so the result's length can change.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>Whether the object is drawn mirrored (an odd number of flips up the hierarchy).</summary>
    public bool IsMirrored => LocalToWorld.GetDeterminant() < 0;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk starts at the new parent itself, so self-parenting throws too, before anything
        // has changed.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become its own descendant.");

        // These must be read before relinking, since each is worked out through the old parent.
        var worldPos = Position;
        var worldRot = EulerAngles;
        var lossy = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else parent.children.Remove(this);
        parent = newParent;
        if (parent is null) GameObject.Scene.AddRoot(GameObject);
        else
        {
            parent.children.Add(this);
            MoveToScene(parent.GameObject.Scene);
        }
        MarkDirty();

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            // Writes the field without marking; the EulerAngles setter that follows marks the
            // matrix dirty.
            localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
            EulerAngles = worldRot;
            Position = worldPos;
        }

        var isActive = GameObject.ActiveInHierarchy;
        // Handlers hear of it only when the effective state flips, and only after links and
        // placement are final.
        if (wasActive != isActive) GameObject.Registry.HierarchyActiveChanged(GameObject, isActive);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world scale is kept as the local one
    /// rather than becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var c in children) c.MoveToScene(scene);
    }

    internal void DetachFromParentOnDestroy()
    {
        // Only the parent's list changes; this transform's own parent reference stays.
        parent?.children.Remove(this);
    }

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first direct child of that name and never backtracks to a later namesake.
            t = t.children.FirstOrDefault(c => c.Name == part);
            if (t is null) return null;
        }
        return t;
    }

    /// <summary>The first descendant with this name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a shallower one.
            if (c.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    private void MarkDirty()
    {
        // A childless transform that is already dirty stops here, so Changed is not raised again
        // until LocalToWorld has been read.
        if (dirty && children.Count == 0) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
        Changed?.Invoke();
    }

    /// <summary>Raised when this transform or one above it moves; colliders follow it.</summary>
    internal event Action? Changed;

    /// <summary>
    /// A transform cannot be destroyed alone; its whole object goes.
    /// </summary>
    internal override void DestroySelf() => GameObject.Destroy();

    /// <summary>
    /// Copies fields directly so one MarkDirty covers all three; parent and children are not
    /// copied.
    /// </summary>
    internal virtual void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localScale = other.localScale;
        MarkDirty();
    }
}
