using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.AI;

/// <summary>
/// An AI character's shooter manager: the right-hand weapon (from <see cref="ShooterBase"/>), raising the
/// aim through the animator, and firing with a wandering aim once the aiming animation says it is up.
/// Reloads by itself; without an ammunition store its reserve never runs out.
/// </summary>
public class AIShooterManager : ShooterBase
{
    bool aimRequested;
    bool aimUp;

    /// <summary>Cone half-angle in degrees each shot may stray from the aim.</summary>
    public float aimSpread = 2.5f;

    /// <summary>The aiming animation has raised the gun (always true without an animator).</summary>
    public bool IsAimUp => aimUp || CharacterAnimator is null;

    public void RaiseAim(bool up)
    {
        if (up == aimRequested) return;
        aimRequested = up;
        if (CharacterAnimator is { } animator) CharacterAnimations.SetAim(animator, up);
        if (!up) ClearAim();
    }

    /// <summary>Aims at the point and holds the trigger while <paramref name="trigger"/> is set and the aim is up. Returns the shots fired.</summary>
    public int FireAt(Vector3 point, bool trigger)
    {
        AimAt(point);
        if (!trigger || !IsAimUp || rightHandWeapon is not { } weapon) return Shoot(false, point);
        var from = weapon.MuzzlePosition;
        var toTarget = point - from;
        float distance = toTarget.Length();
        if (distance < 1e-3f) return Shoot(true, point);
        var strayed = from + Spread.Within(toTarget / distance, aimSpread) * distance;
        int shots = Shoot(true, strayed);
        AimAt(point);
        return shots;
    }

    /// <summary>Animation event of the aiming animation: the gun is up.</summary>
    public void EnableAim() => aimUp = true;

    /// <summary>Animation event of the aiming animation: the gun is down.</summary>
    public void DisableAim() => aimUp = false;
}
