using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Combat;

/// <summary>
/// A shooting range for the player's aim: a pistol-armed player on a long floor, the camera fixed at eye
/// height looking down the range, and the game manager's aim animation standing in for the real one, so
/// a test decides when the aim is up (<see cref="AimIsUp"/>). Targets are boxes on a layer of choice.
/// </summary>
sealed class AimRange : IDisposable
{
    public static readonly Vector3 Eye = ArmedPlayer.Eye;

    public readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
    public readonly GameManager game;
    public readonly GameObject player;
    public readonly ShooterInput input;
    public readonly ShooterWeapon gun;
    public readonly Animator pose;
    public readonly ThirdPersonCamera rig;
    public readonly ControlsHudParts hud;
    public int shots;
    public int reloads;

    public AimRange()
    {
        var floor = new GameObject("Range Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(20f, 0.2f, 140f);
        floor.transform.Position = new Vector3(0f, -0.1f, 50f);
        using (host.World.BeginBuild())
        {
            var armed = ArmedPlayer.Place(Layers.Mask(Layers.Default, KitLayers.Enemy));
            (game, player, input, gun, rig, hud) = (armed.Game, armed.Player, armed.Input, armed.Gun, armed.Rig, armed.Controls);
            pose = new GameObject("Aim Rig").AddComponent<Animator>();
            pose.Controller = PoseController();
            game.aim = pose;
        }
        gun.Fired += _ => shots++;
        gun.Reloaded += _ => reloads++;
        host.Step();
    }

    public PlayerAim Aim => hud.Aim;

    public void Dispose() => host.Dispose();

    /// <summary>What the aiming animation says once the aim is up.</summary>
    public void AimIsUp() => player.GetComponent<AimAnimationEvent>()!.EnableAim();

    public bool PoseRequested => pose.GetBool("AimIN") && !pose.GetBool("AimOUT");

    public GameObject Target(float distance, int layer = KitLayers.Enemy, string name = "Target")
    {
        var box = new GameObject(name) { layer = layer }.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 2f, 0.4f);
        box.transform.Position = new Vector3(0f, 1f, Eye.Z + distance);
        return box.gameObject;
    }

    /// <summary>Locks onto a target and lets the aim come up, so the gun is firing.</summary>
    public void StartFiring()
    {
        host.Step();
        AimIsUp();
        host.Step(3);
    }

    static AnimatorController PoseController()
    {
        var c = new AnimatorController("Aim Pose");
        c.AddBool("AimIN");
        c.AddBool("AimOUT", true);
        c.AddLayer("Aim").AddState("Pose");
        return c;
    }
}
