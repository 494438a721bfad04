/*
 * Keeps the lists of live colliders and bodies and runs the step over them. Colliders and bodies
 * enter through Add and leave through Remove, which also work out again which body carries each
 * affected collider. Step refreshes the shapes, settles attachments that changed, moves the bodies
 * and updates the triggers last. A collider's slot is its index in the list, -1 while it is out,
 * and a body counts as live while its physics field is set; Resolve depends on both marks.
 */
namespace TowerSweep.Engine.Physics;

/// <summary>
/// The world's physics: the live colliders and bodies, the fixed step (bodies, then trigger enter / exit)
/// and the ground plane. Created by the first collider or body; queries go through <see cref="PhysicsQuery"/>.
/// </summary>
public sealed class PhysicsWorld
{
    readonly TriggerTracker triggers;
    /// <summary>
    /// Colliders whose Refresh saw a new parent. Step resolves them after the refresh loop; until
    /// then they may still carry their old body and group.
    /// </summary>
    readonly List<Collider> pendingAttach = new();
    internal readonly List<Collider> colliders = new();
    internal readonly List<Rigidbody> bodies = new();
    internal readonly BroadPhase broad;
    int nextId;
    bool bodyOrderDirty;

    PhysicsWorld(World world)
    {
        triggers = new TriggerTracker(world);
        broad = new BroadPhase(colliders);
        world.AddStage(FrameStage.Physics, RunFixedStep);
    }

    public static PhysicsWorld Of(World world) => world.Service(static w => new PhysicsWorld(w));

    /// <summary>The current world's physics, or null before any collider or body exists.</summary>
    public static PhysicsWorld? Current => World.Current?.FindService<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>An endless floor under everything at <see cref="GroundHeight"/>; bodies and controllers stand on it. Rays do not hit it.</summary>
    public bool HasGround { get; set; } = true;

    public float GroundHeight { get; set; }

    public int ColliderCount => colliders.Count;

    /// <summary>
    /// A fixed step that is tiny, zero, negative or NaN fails the comparison and gives way to the
    /// default.
    /// </summary>
    void RunFixedStep() => Step(Time.fixedDeltaTime > 1e-5f ? Time.fixedDeltaTime : Time.DefaultFixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds: bodies move and collide, then triggers report changes.</summary>
    public void Step(float dt)
    {
        // Written as a negation so that NaN is turned away too.
        if (!(dt > 0f)) return;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Refresh();
        if (pendingAttach.Count > 0)
        {
            // A collider removed since it was queued has slot -1 and must not be attached again.
            foreach (var c in pendingAttach)
                if (c.slot >= 0) Resolve(c);
            pendingAttach.Clear();
        }
        StepBodies(dt);
        triggers.Update(this);
    }

    void StepBodies(float dt)
    {
        if (bodies.Count == 0) return;
        foreach (var b in bodies)
        {
            if (!ReferenceEquals(b.transform.parent, b.seenParent))
            {
                b.seenParent = b.transform.parent;
                bodyOrderDirty = true;
            }
            // The transform no longer has the version the body remembers, so a sleeping body is
            // woken to take part in this step.
            if (b.IsSleeping && !b.isKinematic && b.transform.Version != b.seenVersion) b.WakeUp();
        }
        if (bodyOrderDirty) SortBodies();
        // Each phase runs over all simulated bodies before the next begins, so contacts never meet
        // one that has yet to integrate or commit. Simulated is read afresh in each loop.
        foreach (var b in bodies)
            if (b.Simulated) b.Integrate(dt, Gravity);
        foreach (var b in bodies)
            if (b.Simulated) b.Commit();
        foreach (var b in bodies)
            if (b.Simulated) ContactSolver.Resolve(this, b, dt);
        foreach (var b in bodies)
            if (b.Simulated) b.UpdateSleep(dt);
    }

    // Parents first, so a child body written after its parent keeps its own world placement.
    void SortBodies()
    {
        bodyOrderDirty = false;
        foreach (var b in bodies)
        {
            b.depth = 0;
            // Counts every ancestor, with or without a body: a root gets 0, its grandchild 2.
            // Bodies of equal depth cannot be above one another, so their order among themselves
            // does not matter.
            for (var p = b.transform.parent; p is not null; p = p.parent) b.depth++;
        }
        bodies.Sort(static (a, b) => a.depth.CompareTo(b.depth));
    }

    internal void Add(Collider c)
    {
        if (c.slot >= 0) return;
        // The world and slot are set before Refresh, which reports a changed parent through them,
        // and the shape is built before the broad phase receives the collider.
        c.physics = this;
        if (c.id == 0) c.id = ++nextId;
        c.slot = colliders.Count;
        colliders.Add(c);
        c.Refresh();
        broad.Add(c);
        c.Tf.Watch(c);
        Resolve(c);
        // Resolve counts a controller only once it has a slot, so colliders beneath it that were
        // added earlier need their group worked out again.
        if (c is CharacterController) ResolveUnder(c.transform);
    }

    internal void Remove(Collider c)
    {
        if (c.slot < 0) return;
        // Fills the gap with the last collider instead of shifting the list: removing slot 1 of 4
        // moves slot 3 there. Setting slot to -1 must come after the move, since the removed
        // collider may itself be the last.
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.slot] = moved;
        moved.slot = c.slot;
        colliders.RemoveAt(last);
        c.slot = -1;
        broad.Remove(c);
        c.Tf.Unwatch(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        c.group = null;
        if (c is CharacterController) ResolveUnder(c.transform);
        if (!c.isTrigger) WakeBodiesTouching(c.shape.Bounds);
    }

    internal void Add(Rigidbody b)
    {
        if (b.physics is not null) return;
        // Must precede ResolveUnder, because Resolve passes over bodies whose physics is null.
        // Remove clears it first for the same reason, so the colliders fall to the next body up or
        // to none.
        b.physics = this;
        b.seenParent = b.transform.parent;
        bodies.Add(b);
        bodyOrderDirty = true;
        b.WakeUp();
        ResolveUnder(b.transform);
    }

    internal void Remove(Rigidbody b)
    {
        if (b.physics is null) return;
        b.physics = null;
        bodies.Remove(b);
        ResolveUnder(b.transform);
    }

    internal void AttachmentChanged(Collider c)
    {
        if (c.slot >= 0 && !pendingAttach.Contains(c)) pendingAttach.Add(c);
    }

    void ResolveUnder(Transform root)
    {
        // Resolve edits the bodies' own lists and not this one, so the enumeration stays valid.
        foreach (var c in colliders)
            if (c.Tf.IsChildOf(root)) Resolve(c);
    }

    /// <summary>Finds the body that carries a collider and the group (topmost body or controller) it moves with.</summary>
    void Resolve(Collider c)
    {
        Rigidbody? nearest = null;
        GameObject? top = null;
        // Walking upwards, the first live body becomes the carrier while top is overwritten until
        // the root. A collider under body B, itself under body A, gets body B and group A;
        // ContactSolver skips pairs that share a group. Under a controller alone, the body stays
        // null but the group is set.
        for (var t = c.Tf; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            var rb = go.GetComponent<Rigidbody>();
            if (rb is not null && rb.physics is not null)
            {
                nearest ??= rb;
                top = go;
            }
            else if (go.GetComponent<CharacterController>() is { slot: >= 0 }) top = go;
        }
        if (!ReferenceEquals(nearest, c.body))
        {
            c.body?.colliders.Remove(c);
            nearest?.colliders.Add(c);
            c.body = nearest;
        }
        c.group = top;
    }

    void WakeBodiesTouching(Bounds area)
    {
        // The margin also catches bodies that rest against the removed collider without
        // overlapping it.
        area = area.Expanded(0.05f);
        foreach (var b in bodies)
        {
            if (!b.IsSleeping) continue;
            foreach (var c in b.colliders)
                if (c.shape.Bounds.Intersects(area)) { b.WakeUp(); break; }
        }
    }

    /// <summary>
    /// Only logs and returns false; leaving the value unused is up to the caller.
    /// </summary>
    internal static bool CheckFinite(Vector3 v, string what, Component where)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Debug.LogError($"{where.GetType().Name} on '{where.name}': {what} {v} ignored, it is not a finite vector");
        return false;
    }
}
