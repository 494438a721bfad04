using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Combat;

public class PointBlankTests
{
    /// <summary>An enemy standing under the crosshair (in line with the camera's shoulder offset), from arm's length out.</summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void An_enemy_at_arm_s_length_is_locked_on_and_hit_like_one_across_the_room(float distance)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(30f, 0.2f, 30f);
        floor.transform.Position = new Vector3(0f, -0.1f, 0f);
        GameObject player, enemy;
        ControlsHudParts hud;
        using (host.World.BeginBuild())
        {
            var game = new GameObject("Game Manager").AddComponent<GameManager>();
            game.enemyLayer = Layers.Mask(Layers.Default, Layers.Cover, Layers.Enemy);
            player = CharacterBuilder.Player(null, new GameCharacterParts());
            CharacterBuilder.Equip(player, GunBuilder.Build("Pistol", GunShape.Pistol), CharacterBuilder.RightHand(player));
            game.player = player;
            game.aim = player.GetComponent<Engine.Animation.Animator>();
            var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
            KitTemplates.ConnectCamera(player, rig);
            hud = ControlsHud.Place(player, rig);

            enemy = CharacterBuilder.Enemy(CharacterLooks.Grunts[0], null, new GameCharacterParts());
            enemy.transform.SetPositionAndRotation(new Vector3(0.5f, 0f, distance), MathX.Euler(0f, 180f, 0f));
            enemy.GetComponent<AIController>()!.Enabled = false;
            enemy.GetComponent<Health>()!.maxHealth = 1000;
        }
        var gun = player.GetComponent<ShooterManager>()!.rightHandWeapon!;
        int shots = 0;
        gun.Fired += _ => shots++;
        var health = enemy.GetComponent<Health>()!;

        Assert.True(host.RunUntil(() => hud.Aim.isInAim, 1), "the aim locks on");
        host.Run(3);

        // A round in the head ends it at once; otherwise at least half the shots land.
        float taken = health.maxHealth - health.currentHealth;
        Assert.True(health.isDead || (shots >= 6 && taken >= gun.maxDamage * shots * 0.5f), $"{shots} shots took {taken} health");
    }
}
