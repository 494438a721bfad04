using TowerSweep.Engine;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// The player as the aim works it, for aim stories and benchmarks: a game manager, the kit's player with
/// the game's parts and a pistol in hand, a camera rig that stays at <see cref="Eye"/> looking down +z
/// (it follows no one), and the controls on screen.
/// </summary>
public sealed record ArmedPlayer(GameManager Game, GameObject Player, ShooterInput Input, ShooterWeapon Gun, ThirdPersonCamera Rig, ControlsHudParts Controls)
{
    public static readonly Vector3 Eye = new(0f, 1.5f, 0f);

    public PlayerAim Aim => Controls.Aim;

    /// <summary>
    /// Places it in the active scene, woken together on the next frame; inside a caller's own build, what
    /// the caller adds wakes with it. The aim ray stops at the layers of <paramref name="aimMask"/>.
    /// </summary>
    public static ArmedPlayer Place(int aimMask)
    {
        using (World.Require().BeginBuild())
        {
            var game = new GameObject("Game Manager").AddComponent<GameManager>();
            game.enemyLayer = aimMask;
            var player = CharacterBuilder.Player(null, new GameCharacterParts());
            game.player = player;
            var pistol = GunBuilder.Build("Pistol", GunShape.Pistol);
            CharacterBuilder.Equip(player, pistol, CharacterBuilder.RightHand(player));
            var input = player.GetComponent<ShooterInput>()!;
            var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
            rig.transform.Position = Eye;
            input.tpCamera = rig;
            var controls = ControlsHud.Place(player, rig, game);
            return new ArmedPlayer(game, player, input, pistol.GetComponent<ShooterWeapon>()!, rig, controls);
        }
    }
}
