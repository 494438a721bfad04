using TowerSweep.Engine;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The player's shooter input as the game drives it: no fire button (the player's aim calls the fire
/// entry each frame), shots go to the aim point the aim ray found, and in cover the body keeps facing
/// the aim for as long as the aim is up, between shots as well.
/// </summary>
public class PlayerShooterInput : ShooterInput
{
    ThirdPersonController? controller;
    GameManager? manager;

    public PlayerShooterInput() => readFireInput = false;

    public override void Awake()
    {
        base.Awake();
        controller = GetComponent<ThirdPersonController>();
    }

    public override void ShotGunFire(bool aiming)
    {
        // The kit turns the body only while the trigger is held.
        if (!aiming && ShouldStrafe && Manager is { } gm) controller?.StrafeToward(gm.muzzleDir);
        base.ShotGunFire(aiming);
    }

    protected override bool ShouldStrafe => isAimingByInput && Manager is { isCoverActive: true };

    protected override Vector3 AimPoint() => Manager is { } gm ? gm.muzzleDir : base.AimPoint();

    GameManager? Manager => manager != null ? manager : manager = GameManager.Instance;
}
