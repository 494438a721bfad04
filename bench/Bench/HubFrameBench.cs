using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Bench;

/// <summary>
/// The hub with the thumb held forward on the joystick while the room-enter cut-scene plays (the camera
/// flying in, the officer walking to the pod, the door shutting and the suit-up button offered at its
/// moments), replayed whenever it ends; and the whole hub built from scratch with its first frame.
/// </summary>
[MemoryDiagnoser]
public class HubFrameBench
{
    const double Frame = 1.0 / 60.0;

    GameLoop loop = null!;
    Director roomEnter = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = GameLoop.Boot(new GameLoopOptions { StartScene = BuildIndex.Hub });
        loop.Frame(Frame);
        var ui = UISystem.For(loop.World);
        var home = ControlsHud.JoystickHome;
        ui.Queue(PointerPhase.Down, home);
        loop.Frame(Frame);
        ui.Queue(PointerPhase.Drag, home + new Vector2(0f, loop.World.FindObject<JoyStickMovement>()!.MovementRange));
        roomEnter = loop.World.FindObjects<Director>(includeInactive: true).Single(d => d.name == HubNames.RoomEnterCutscene);
        for (int i = 0; i < 900 && !roomEnter.IsPlaying; i++) loop.Frame(Frame);
        if (!roomEnter.IsPlaying) throw new InvalidOperationException("the officer never walked into the dressing room");
        for (int i = 0; i < 600; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public void HubFrame() => Step();

    /// <summary>Built and woken, then one frame: its first, where the markers go up.</summary>
    [Benchmark]
    public void BuildHub()
    {
        loop.World.LoadNow(BuildIndex.Hub);
        loop.Frame(Frame);
    }

    void Step()
    {
        loop.Frame(Frame);
        if (!roomEnter.IsPlaying) roomEnter.Play();
    }
}
