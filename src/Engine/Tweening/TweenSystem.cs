/*
 * Owns the list of running tweens and the pool of spare cores, and advances the list once per
 * frame in the Tweens stage. Create puts a core in the list; killing only marks it and sets
 * needsSweep. Run calls Sweep after its loop, which moves marked cores to the pool, so callbacks
 * can start or kill tweens while the list is being walked.
 */
namespace TowerSweep.Engine.Tweening;

/// <summary>Runs the world's tweens after LateUpdate, reusing finished tweens so steady play allocates nothing.</summary>
public sealed class TweenSystem
{
    readonly World world;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> pool = new();
    bool needsSweep;

    public TweenSystem(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Tweens, Run);
    }

    public static TweenSystem For(World world) => world.Service(static w => new TweenSystem(w));

    /// <summary>Tweens alive, playing or paused.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var c in active)
                if (!c.killed) n++;
            return n;
        }
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        // The count is taken first, so tweens started by completion callbacks survive. Tweens
        // killed by another's callback are skipped and not counted.
        int n = 0, count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.killed) continue;
            c.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills the tweens of a target (or of a transform's object); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0, count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.killed || !c.Matches(target)) continue;
            c.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Paused tweens do not count, but one still waiting out its delay does.
    /// </summary>
    public bool IsTweening(object target)
    {
        foreach (var c in active)
            if (!c.killed && c.playing && c.Matches(target)) return true;
        return false;
    }

    internal Tween Create(TweenChannel channel, float duration, Delegate? getter, Delegate? setter, Transform? transform)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Init(this, channel, duration);
        core.getter = getter;
        core.setter = setter;
        core.transform = transform;
        // The transform is the default target until SetTarget replaces it.
        core.target = transform;
        active.Add(core);
        return new Tween(core);
    }

    internal void NoteKilled() => needsSweep = true;

    internal void Fault(string what, Exception e) => world.Fault(null, "tween " + what, e);

    void Run()
    {
        float game = Time.deltaTime, real = Time.unscaledDeltaTime;
        // Tweens added by callbacks during the loop lie past this count and first advance next
        // frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.killed) continue;
            if (c.TargetGone) c.Kill(false);
            else c.Advance(c.realTime ? real : game);
        }
        if (needsSweep) Sweep();
    }

    /// <summary>
    /// Compacts the list in place, keeping its order: from A, killed B, C, it moves C to index 1,
    /// then cuts the one leftover slot.
    /// </summary>
    void Sweep()
    {
        needsSweep = false;
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.killed)
            {
                c.Release();
                pool.Push(c);
            }
            else active[kept++] = c;
        }
        active.RemoveRange(kept, active.Count - kept);
    }
}
