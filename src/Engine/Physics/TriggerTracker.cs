using System.Runtime.InteropServices;

namespace TowerSweep.Engine.Physics;

/// <summary>
/// Keeps the set of overlapping trigger pairs and reports each change once: enter when a pair starts to
/// overlap, exit when it stops or when either side is disabled, hidden or destroyed.
/// A pair counts when one side is a trigger and one side moves; colliders of one moving group never pair.
/// </summary>
internal sealed class TriggerTracker
{
    struct Pair
    {
        public Collider a, b;
        public long key;
        public int stamp;
    }

    readonly struct Change(Collider a, Collider b, long key)
    {
        public readonly Collider a = a, b = b;
        public readonly long key = key;
    }

    readonly World world;
    readonly List<Pair> pairs = new();
    readonly Dictionary<long, int> index = new();
    readonly List<Change> enters = new();
    readonly List<Change> exits = new();
    int stamp;

    public TriggerTracker(World world) => this.world = world;

    public void Update(PhysicsWorld physics)
    {
        stamp++;
        var all = physics.colliders;
        var near = physics.broad;
        for (int i = 0; i < all.Count; i++)
        {
            var t = all[i];
            if (!t.isTrigger) continue;
            bool moves = t.Moves;
            // The grid hands out the colliders near the trigger in slot order, the order a pass over all of them takes.
            near.Near(t.shape.Bounds, 0f);
            for (int j = 0; j < near.Count; j++)
            {
                var u = near[j];
                if (!moves && !u.Moves) continue;
                if (ReferenceEquals(u, t) || (u.isTrigger && u.id < t.id)) continue;
                if (t.group is not null && ReferenceEquals(t.group, u.group)) continue;
                if (!t.shape.Bounds.Intersects(u.shape.Bounds) || !ContactTests.Overlaps(t.shape, u.shape)) continue;
                See(t, u);
            }
        }
        for (int k = pairs.Count - 1; k >= 0; k--)
        {
            var p = pairs[k];
            if (p.stamp == stamp) continue;
            exits.Add(new Change(p.a, p.b, p.key));
            RemoveAt(k);
        }
        Dispatch();
    }

    void See(Collider t, Collider u)
    {
        long key = t.id < u.id ? ((long)t.id << 32) | (uint)u.id : ((long)u.id << 32) | (uint)t.id;
        if (index.TryGetValue(key, out int at))
        {
            CollectionsMarshal.AsSpan(pairs)[at].stamp = stamp;
            return;
        }
        index[key] = pairs.Count;
        pairs.Add(new Pair { a = t, b = u, key = key, stamp = stamp });
        enters.Add(new Change(t, u, key));
    }

    void RemoveAt(int k)
    {
        index.Remove(pairs[k].key);
        int last = pairs.Count - 1;
        if (k != last)
        {
            pairs[k] = pairs[last];
            index[pairs[k].key] = k;
        }
        pairs.RemoveAt(last);
    }

    void Dispatch()
    {
        try
        {
            for (int i = 0; i < exits.Count; i++)
            {
                var e = exits[i];
                Notify(e.a, e.b, false);
                Notify(e.b, e.a, false);
            }
            for (int i = 0; i < enters.Count; i++)
            {
                var e = enters[i];
                // An earlier callback of this step may have switched one side off: the pair never began.
                if (!e.a.IsActiveAndEnabled || !e.b.IsActiveAndEnabled)
                {
                    if (index.TryGetValue(e.key, out int at)) RemoveAt(at);
                    continue;
                }
                Notify(e.a, e.b, true);
                Notify(e.b, e.a, true);
            }
        }
        finally
        {
            exits.Clear();
            enters.Clear();
        }
    }

    /// <summary>Every living component of the collider's object hears of the other side, disabled ones too.</summary>
    void Notify(Collider self, Collider other, bool enter)
    {
        if (enter) ComponentCalls.Each(world, self.gameObject, static (c, o) => c.OnTriggerEnter(o), other, nameof(Component.OnTriggerEnter));
        else ComponentCalls.Each(world, self.gameObject, static (c, o) => c.OnTriggerExit(o), other, nameof(Component.OnTriggerExit));
    }
}
