/*
 * Stores local placement and derives the world matrix and rotation lazily. Setters change local
 * values and call MarkDirty, which flags this transform and its descendants and notifies watching
 * colliders; the next world read goes through Refresh, which first brings the ancestors up to
 * date. World setters convert their value into the parent's space and store it as local. SetParent
 * relinks the hierarchy and can recompute the local values so that the object stays where it was.
 */
using System.Runtime.InteropServices;
using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine;

/// <summary>
/// Placement of a game object: local position, rotation and scale under an optional parent,
/// children in sibling order. Axes: x right, y up, z forward.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the matrix. A clean transform has had its
    /// ancestors refreshed too, which is what lets MarkDirty stop early.
    /// </summary>
    bool dirty = true;
    /// <summary>
    /// Head of a linked list threaded through each collider's nextOnTransform, so watching needs no
    /// separate collection.
    /// </summary>
    Collider? colliders;

    internal Transform(GameObject owner) { gameObject = owner; }

    public GameObject gameObject { get; }
    public string name => gameObject.Name;
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform root => parent is null ? this : parent.root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent is null) { LocalPosition = value; return; }
            // The inverse takes the world point into the parent's space. With an unrotated parent
            // at x = 10 and scale 2, a world x of 14 becomes a local x of 2.
            Matrix4x4.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // World rotation is the parent's times the local one, so the parent's inverse goes on the
        // left to solve for the local part.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            // A plain product per axis up the chain; rotations between the levels are ignored.
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }

    /// <summary>Changes whenever the world placement may have changed, so caches (colliders) can skip still transforms.</summary>
    internal int Version { get; private set; }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldPoint)
    {
        var dir = worldPoint - Position;
        // A target closer than about 0.00001 units gives no usable direction, so the rotation is
        // left alone.
        if (dir.LengthSquared() > 1e-10f) Rotation = MathX.LookRotation(dir, Vector3.UnitY);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>
    /// Multiplying on the right applies the turn about the transform's own axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Moves under a new parent, keeping the world placement unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        // The walk starts at the new parent itself, so passing this transform also throws. It runs
        // before anything is changed, so a refused call leaves the hierarchy intact.
        for (var p = newParent; p is not null; p = p.parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{name}' cannot be its own ancestor");

        // The world placement must be read while the old parent is still linked, since it is
        // computed through it.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        parent?.children.Remove(this);
        // At this point the parent property still gives the old parent, although its child list no
        // longer holds this transform.
        gameObject.OnParentChanging();
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local scale 3. The field is written
            // directly, hence the MarkDirty that follows.
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            MarkDirty();
            Position = pos;
            Rotation = rot;
        }
        else MarkDirty();
        gameObject.OnParentChanged();
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the value is kept as it is.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent is null ? gameObject.RootIndex : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { gameObject.SetRootIndex(index); return; }
        parent.children.Remove(this);
        // The clamp uses the count after removal. Among 4 children, 3 remain, so int.MaxValue
        // becomes 3 and the transform goes last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by name or slash-separated path ("Arm/Hand").</summary>
    public Transform? Find(string path)
    {
        // Takes the first match at each level and does not go back: with two children named "Arm",
        // "Arm/Hand" searches only the first.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A descendant at any depth with this name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        // A child's whole subtree is searched before its next sibling; this transform's own name
        // is not tested.
        foreach (var c in children)
        {
            if (c.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Tells the collider each time this placement may have changed, so the physics index can follow it.</summary>
    internal void Watch(Collider c)
    {
        c.nextOnTransform = colliders;
        colliders = c;
    }

    internal void Unwatch(Collider c)
    {
        if (ReferenceEquals(colliders, c)) colliders = c.nextOnTransform;
        else
            for (var p = colliders; p is not null; p = p.nextOnTransform)
                if (ReferenceEquals(p.nextOnTransform, c))
                {
                    p.nextOnTransform = c.nextOnTransform;
                    break;
                }
        c.nextOnTransform = null;
    }

    /// <summary>
    /// Skips the parent-change callbacks and keeps the local values, which from now on are relative
    /// to the new parent.
    /// </summary>
    internal void AttachAtCreation(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    void MarkDirty()
    {
        // Already dirty means the descendants are dirty and the colliders were told, so many
        // changes between two reads cost one walk. A collider therefore hears of a further move
        // only after the world placement has been read again.
        if (dirty) return;
        dirty = true;
        Version++;
        for (var c = colliders; c is not null; c = c.nextOnTransform) c.TransformMoved();
        // The span looks straight into the list's storage, so children must not be added or
        // removed during this loop.
        foreach (var c in CollectionsMarshal.AsSpan(children))
            if (!c.dirty) c.MarkDirty();
    }

    /// <summary>Scale, then rotation, then translation, written out: the two products it stands for only add zeros.</summary>
    static Matrix4x4 Local(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        // Vectors are rows here, so each matrix row is the image of one local axis and takes that
        // axis's scale.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Local(localScale, localRotation, localPosition);
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            // With row vectors the local matrix comes first. Reading the parent's matrix refreshes
            // stale ancestors recursively.
            world = local * parent.LocalToWorld;
            // Normalizing keeps rounding errors from building up along deep hierarchies.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
