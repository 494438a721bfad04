/*
 * Drives coroutines as stacks of enumerators, the innermost on top. Start runs a routine at once
 * up to its first wait; afterwards RunFrameWaits resumes those that Ready reports as due, and
 * RunEndOfFrame those waiting for the end of the frame. Advance does the stepping and records on
 * the coroutine what it waits for next. Stop only clears IsRunning, and Sweep removes stopped
 * routines after a pass, so the list never shrinks while it is walked.
 */
using System.Collections;

namespace TowerSweep.Engine.Routines;

/// <summary>Runs every timed routine of the world. Stopped routines are swept out without allocating.</summary>
public sealed class RoutineScheduler
{
    readonly List<Coroutine> running = new();
    readonly World world;
    bool needsSweep;

    internal RoutineScheduler(World world) { this.world = world; }

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"coroutine not started: '{owner.name}' is inactive");
            co.IsRunning = false;
            return co;
        }
        // Listed before its first step, so a StopAll made from inside that step finds it too.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (!co.IsRunning) return;
        co.IsRunning = false;
        needsSweep = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner, owner)) Stop(co);
    }

    internal void StopAll(GameObject owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner.gameObject, owner)) Stop(co);
    }

    /// <summary>Resumes routines whose wait is over (all but end-of-frame waits).</summary>
    internal void RunFrameWaits()
    {
        // Routines started during this pass are appended beyond the count; Start has already run
        // their first step, so they are not stepped twice.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsRunning && co.wait != WaitKind.EndOfFrame && Ready(co)) Advance(co);
        }
        Sweep();
    }

    internal void RunEndOfFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsRunning && co.wait == WaitKind.EndOfFrame) Advance(co);
        }
        Sweep();
    }

    /// <summary>
    /// Not a pure test: it stops the routine when its owner is destroyed or its custom condition
    /// throws, and then returns false.
    /// </summary>
    bool Ready(Coroutine co)
    {
        if (co.owner.destroyed) { Stop(co); return false; }
        switch (co.wait)
        {
            case WaitKind.NextFrame: return Time.frameCount >= co.resumeFrame;
            case WaitKind.GameSeconds: return Time.gameTimeExact >= co.until;
            case WaitKind.RealSeconds: return Time.realTimeExact >= co.until;
            // Finishing and being stopped both end this wait. If the awaited routine ends during a
            // pass, a waiter later in the list resumes in that same pass, an earlier one in the
            // next.
            case WaitKind.Routine: return !co.awaited!.IsRunning;
            case WaitKind.Custom:
                try { return !co.custom!.KeepWaiting; }
                catch (Exception e) { world.Fault(co.owner, "coroutine wait", e); Stop(co); return false; }
            default: return false;
        }
    }

    void Advance(Coroutine co)
    {
        // Each turn of the loop steps the top enumerator once. It goes round again without losing
        // a frame when an enumerator ends, a nested one is pushed, or the yielded wait is already
        // over. The condition also ends the loop if the routine was stopped from within its own
        // step.
        while (co.IsRunning)
        {
            var top = co.stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.Fault(co.owner, "coroutine", e);
                Stop(co);
                return;
            }
            if (!more)
            {
                // The enumerator below resumes in the same frame. With an outer routine that
                // yielded an inner one, the stack goes from 2 to 1 and the outer continues right
                // after its yield; at 0 the whole routine is over.
                co.stack.RemoveAt(co.stack.Count - 1);
                if (co.stack.Count == 0) { Stop(co); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.wait = WaitKind.NextFrame;
                    co.resumeFrame = Time.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.wait = WaitKind.GameSeconds;
                    co.until = Time.gameTimeExact + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.wait = WaitKind.RealSeconds;
                    co.until = Time.realTimeExact + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    co.wait = WaitKind.EndOfFrame;
                    return;
                case CustomYieldInstruction c:
                    co.wait = WaitKind.Custom;
                    co.custom = c;
                    // A condition already met costs no frame. If the check throws, Ready has
                    // stopped the routine and the return leaves it for Sweep.
                    if (Ready(co)) continue;
                    return;
                case Coroutine other:
                    co.wait = WaitKind.Routine;
                    co.awaited = other;
                    if (!other.IsRunning) continue;
                    return;
                case IEnumerator nested:
                    co.stack.Add(nested);
                    continue;
                default:
                    co.wait = WaitKind.NextFrame;
                    co.resumeFrame = Time.frameCount + 1;
                    return;
            }
        }
    }

    void Sweep()
    {
        if (!needsSweep) return;
        running.RemoveAll(static c => !c.IsRunning);
        needsSweep = false;
    }
}
