using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Combat;

public class CombatStoryTests
{
    [Fact]
    public void Walked_up_by_the_joystick_alone_the_player_locks_on_fires_reloads_by_itself_and_kills_the_enemy()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(30f, 0.2f, 60f);
        floor.transform.Position = new Vector3(0f, -0.1f, 10f);
        GameObject player, enemy;
        ControlsHudParts hud;
        using (host.World.BeginBuild())
        {
            var game = new GameObject("Game Manager").AddComponent<GameManager>();
            game.enemyLayer = Layers.Mask(Layers.Default, KitLayers.Enemy);
            player = CharacterBuilder.Player(null, new GameCharacterParts());
            CharacterBuilder.Equip(player, GunBuilder.Build("Pistol", GunShape.Pistol), CharacterBuilder.RightHand(player));
            game.player = player;
            game.aim = player.GetComponent<Engine.Animation.Animator>();
            var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
            KitTemplates.ConnectCamera(player, rig);
            hud = ControlsHud.Place(player, rig);
            hud.Aim.maxDistanceToAim = 12f;

            // In line with the camera's shoulder offset, so the enemy is under the crosshair.
            enemy = CharacterBuilder.Enemy(CharacterLooks.Grunts[0], null, new GameCharacterParts());
            enemy.transform.SetPositionAndRotation(new Vector3(0.5f, 0f, 22f), MathX.Euler(0f, 180f, 0f));
            enemy.GetComponent<AIController>()!.Enabled = false;
            enemy.GetComponent<Health>()!.maxHealth = 200;
        }
        var gun = player.GetComponent<ShooterManager>()!.rightHandWeapon!;
        int shots = 0, reloads = 0;
        gun.Fired += _ => shots++;
        gun.Reloaded += _ => reloads++;
        var enemyHealth = enemy.GetComponent<Health>()!;
        host.Step(2);
        Assert.False(hud.Aim.isInAim);

        var thumb = new Vector2(400f, 300f);
        host.PointerDown(thumb);
        host.PointerDrag(thumb + new Vector2(0f, 40f));
        host.PointerDrag(thumb + new Vector2(0f, 120f));
        Assert.True(host.RunUntil(() => hud.Aim.isInAim, 10));
        host.PointerUp(thumb + new Vector2(0f, 120f));
        Assert.InRange(player.transform.Position.Z, 5f, 14f);
        Assert.True(hud.Crosshair.IsLocked);

        Assert.True(host.RunUntil(() => enemyHealth.isDead, 40));
        Assert.True(shots > gun.clipSize);
        Assert.True(reloads >= 1);
        Assert.Equal(0, host.Audio.Count("Button Click"));
        host.Step();
        Assert.False(hud.Aim.isInAim);
    }
}
