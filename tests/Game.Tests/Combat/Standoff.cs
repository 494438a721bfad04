/*
 * Puts together a small fight that combat tests can step through. The constructor starts a host,
 * lays a floor collider, then builds and connects manager, player, pistol, camera, controls and
 * enemy within one build block, and takes the gun from the player once that block has closed.
 * Tests work through the public fields and must dispose the object, which ends the host.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Combat;

/// <summary>
/// The player against one enemy on an open floor: the player at the origin facing +z with a pistol, the
/// camera rig and the controls; a grunt facing it with its AI switched off. A test decides where it stands.
/// </summary>
sealed class Standoff : IDisposable
{
    public readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
    public readonly GameObject player;
    public readonly GameObject enemy;
    public readonly Health enemyHealth;
    public readonly ControlsHudParts hud;
    public readonly ShooterWeapon gun;

    public Standoff(Vector3 enemyAt, int enemyHealthMax)
    {
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(30f, 0.2f, 60f);
        // The slab is 0.2 m thick and centred at -0.1, so its top lies at y = 0. It reaches from z
        // = -20 to z = 40, with most of it ahead of the player.
        floor.transform.Position = new Vector3(0f, -0.1f, 10f);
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

            enemy = CharacterBuilder.Enemy(CharacterLooks.Grunts[0], null, new GameCharacterParts());
            // The half turn makes the enemy face -z, back towards the player at the origin.
            enemy.transform.SetPositionAndRotation(enemyAt, MathX.Euler(0f, 180f, 0f));
            enemy.GetComponent<AIController>()!.Enabled = false;
            enemyHealth = enemy.GetComponent<Health>()!;
            // Only the maximum is set here, while the build block is still open; current health is
            // left to the Health component.
            enemyHealth.maxHealth = enemyHealthMax;
        }
        gun = player.GetComponent<ShooterManager>()!.rightHandWeapon!;
    }

    public void Dispose() => host.Dispose();
}
