using System.Runtime.CompilerServices;
using TowerSweep.Engine.Replay;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Tweening;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// What a run holds at one moment: live objects, managed memory after a full collection (less what the
/// run's own recording holds, which grows by design), and the running machinery.
/// </summary>
readonly record struct Census(int Objects, long ManagedBytes, int Routines, int DelayedCalls, int Tweens, int Voices, int AudioSources)
{
    public static Census Of(GameHost host)
    {
        var world = host.World;
        return new Census(
            world.ActiveScene.ObjectCount + world.DontDestroyScene.ObjectCount,
            GC.GetTotalMemory(forceFullCollection: true) - RecordingBytes(host),
            world.Routines.Count,
            world.DelayedCalls.Count,
            TweenSystem.For(world).ActiveCount,
            AudioSystem.Of(world).VoiceCount,
            world.FindObjects<AudioSource>().Count);
    }

    static long RecordingBytes(GameHost host) => host.Recording is not { } r ? 0
        : (long)r.Events.Capacity * Unsafe.SizeOf<InputEvent>() + (long)r.Frames.Capacity * Unsafe.SizeOf<RecordedFrame>()
          + (long)r.Checks.Capacity * Unsafe.SizeOf<StateCheck>();

    public override string ToString() =>
        $"{Objects} objects, {ManagedBytes / 1024} KB, {Routines} routines, {DelayedCalls} delayed calls, {Tweens} tweens, {Voices} voices, {AudioSources} audio sources";
}
