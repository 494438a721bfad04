/*
 * Keeps animators in a list where each one's systemSlot is its own index, or -1 when absent;
 * removal leaves a null hole, closed once a run's ticks are over.
 */
namespace TowerSweep.Engine.Animation;

/// <summary>Steps every live animator of the world once per frame in the animation stage.</summary>
public sealed class AnimationSystem
{
    readonly List<Animator?> animators = new();
    bool hasHoles;

    public AnimationSystem(World world) => world.AddStage(FrameStage.Animation, Run);

    public static AnimationSystem For(World world) => world.Service(static w => new AnimationSystem(w));

    public int Count { get; private set; }

    internal void Add(Animator a)
    {
        if (a.systemSlot >= 0) return;
        a.systemSlot = animators.Count;
        animators.Add(a);
        Count++;
    }

    internal void Remove(Animator a)
    {
        if (a.systemSlot < 0) return;
        // Shifting entries here would make the loop in Run skip one when a tick disables an
        // animator.
        animators[a.systemSlot] = null;
        a.systemSlot = -1;
        hasHoles = true;
        Count--;
    }

    void Run()
    {
        // Fixed before the loop, so an animator added during a tick first steps next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++) animators[i]?.Tick();
        if (hasHoles) Compact();
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a is null) continue;
            // From [A, null, C], C moves from slot 2 to 1, keeping the order.
            a.systemSlot = kept;
            animators[kept++] = a;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        hasHoles = false;
    }
}
