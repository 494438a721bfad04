using TowerSweep.Engine;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Combat;

/// <summary>On the animated aim rig: the aiming animation's "EnableAim" and "DisableAim" events raise and lower the kit input's aim-by-input flag.</summary>
public class AimAnimationEvent : Component
{
    public ShooterInput? shooterInput;

    public void EnableAim()
    {
        if (shooterInput != null) shooterInput.isAimingByInput = true;
    }

    public void DisableAim()
    {
        if (shooterInput != null) shooterInput.isAimingByInput = false;
    }
}
