using TowerSweep.Engine.Animation;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Weapons;

/// <summary>
/// What the player's and the AI's shooter managers share: the weapon in the right hand, firing it at an
/// aim point, and reloading it from the character's ammunition store (an endless reserve without one).
/// Taking a weapon does not move it; whoever hands it over places it in the hand.
/// </summary>
public abstract class ShooterBase : Component
{
    ShooterWeapon? weapon;
    AmmoStore? ammo;
    Health? health;
    Animator? animator;
    bool looked;

    /// <summary>What shots may hit.</summary>
    public int hitMask = HitMasks.Shots;
    /// <summary>Starts a reload by itself when the trigger is pulled on an empty clip.</summary>
    public bool autoReload = true;

    /// <summary>The weapon in the right hand changed (null: the hand is empty).</summary>
    public event Action<ShooterWeapon?>? WeaponChanged;

    /// <summary>The right-hand weapon, or null when the hand is empty or the weapon is gone.</summary>
    public ShooterWeapon? rightHandWeapon => weapon != null ? weapon : null;

    public GameObject? rightHandWeaponObject => rightHandWeapon?.gameObject;

    public bool HasRightHandWeapon => rightHandWeapon is not null;

    /// <summary>Where the character last aimed; the body poser points the gun arm there.</summary>
    public Vector3 AimPoint { get; protected set; }

    public bool HasAimPoint { get; protected set; }

    public bool IsReloading => rightHandWeapon is { isReloading: true };

    /// <summary>Game time of the last shot, so others can hear it.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Spare rounds for the right-hand weapon's ammunition kind; 0 with an empty hand.</summary>
    public int SpareAmmo => rightHandWeapon is { } w ? Ammo?.Count(w.ammoKind) ?? int.MaxValue : 0;

    protected AmmoStore? Ammo => ammo ??= GetComponent<AmmoStore>();

    protected bool IsDead => Look().health is { isDead: true };

    protected Animator? CharacterAnimator => Look().animator;

    ShooterBase Look()
    {
        if (looked) return this;
        looked = true;
        health = GetComponent<Health>();
        animator = GetComponent<Animator>();
        return this;
    }

    /// <summary>Takes the object's shooter weapon (on it or below it) as the right-hand weapon; false when it has none.</summary>
    public bool SetRightHandWeapon(GameObject weaponObject)
    {
        var found = weaponObject == null ? null : weaponObject.GetComponent<ShooterWeapon>() ?? weaponObject.GetComponentInChildren<ShooterWeapon>(true);
        if (found is null)
        {
            Debug.LogError($"{GetType().Name} on '{name}': '{weaponObject?.Name}' has no shooter weapon to hold");
            return false;
        }
        if (ReferenceEquals(found, weapon)) return true;
        weapon?.CancelReload();
        weapon = found;
        found.Enabled = true;
        WeaponChanged?.Invoke(found);
        return true;
    }

    /// <summary>Empties the right hand; the weapon object stays where it is. Returns it, or null when the hand was empty.</summary>
    public GameObject? RemoveRightHandWeapon()
    {
        var held = rightHandWeapon;
        weapon = null;
        if (held is null) return null;
        held.CancelReload();
        held.Trigger(false, default, null);
        WeaponChanged?.Invoke(null);
        return held.gameObject;
    }

    /// <summary>Starts reloading the right-hand weapon; false when it is full, reloading or the reserve is empty.</summary>
    public bool Reload()
    {
        if (rightHandWeapon is not { } w || IsDead || !w.Reload(Ammo)) return false;
        CharacterAnimator?.SetTrigger(CharacterAnimations.Reload);
        return true;
    }

    /// <summary>Holds or releases the trigger toward the aim point; returns the shots fired this frame.</summary>
    public int Shoot(bool triggerHeld, Vector3 aimPoint)
    {
        var w = rightHandWeapon;
        if (w is null || IsDead) return 0;
        if (triggerHeld)
        {
            AimPoint = aimPoint;
            HasAimPoint = true;
        }
        int fired = w.Trigger(triggerHeld, aimPoint, gameObject, hitMask);
        if (triggerHeld && autoReload && w.ammoCount <= 0 && !w.isReloading) Reload();
        if (fired > 0)
        {
            LastShotTime = Time.time;
            CharacterAnimator?.SetTrigger(CharacterAnimations.Shoot);
        }
        return fired;
    }

    /// <summary>Points the aim without firing (the poser turns the gun arm there).</summary>
    public void AimAt(Vector3 point)
    {
        AimPoint = point;
        HasAimPoint = true;
    }

    public void ClearAim() => HasAimPoint = false;
}
