using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// Swaps a gun lying on the floor into the player's hand when the player walks into it; the gun in the hand
/// is thrown down in front of the player. A second gun is refused for a second after a pick-up.
/// </summary>
public class PickupWeapon : Component
{
    const float PickAgainSeconds = 1f;
    const float DropHeight = 1.3f;
    const float DropAhead = 1.5f;

    public ShooterManager? shooterManager;
    public CollectableWeaponControl? shooterMeleeControl;
    public Transform? rightHandWeaponTransform;
    public WeaponProperties? weaponData;
    /// <summary>The gun being picked up.</summary>
    public GameObject? weaponPick;
    /// <summary>The gun in the hand.</summary>
    public GameObject? weaponToDrop;
    public GameObject? pickupWeaponBtnGO;
    /// <summary>The hand is empty after a drop.</summary>
    public bool weaponIsDropped;
    public bool weaponIsPickedJustNow;

    public override void Awake()
    {
        shooterManager = GetComponent<ShooterManager>();
        shooterMeleeControl = GetComponent<CollectableWeaponControl>();
        weaponData = GetComponent<WeaponProperties>();
    }

    public override void Start()
    {
        if (shooterManager?.rightHandWeaponObject is not { } held || weaponPick != null && weaponToDrop != null) return;
        weaponPick = weaponToDrop = held;
        GunBuilder.MakeInert(held);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KitTags.Weapon) || weaponIsPickedJustNow) return;
        weaponPick = other.transform.parent?.gameObject;
        PickUpWeapon();
    }

    public void PickUpWeapon()
    {
        DropWeapon();
        if (!weaponIsDropped || weaponPick == null || shooterManager is null) return;
        weaponIsPickedJustNow = true;
        pickupWeaponBtnGO?.SetActive(false);
        GunBuilder.MakeInert(weaponPick);
        shooterManager.SetRightHandWeapon(weaponPick);
        weaponPick.transform.SetParent(rightHandWeaponTransform, worldPositionStays: false);
        weaponPick.transform.LocalPosition = WeaponSelectionGameplay.HandPlacement;
        weaponPick.transform.LocalRotation = Quaternion.Identity;
        weaponToDrop = shooterManager.rightHandWeaponObject;
        if (shooterManager.rightHandWeapon is { } weapon && weaponData is not null) weapon.maxDamage = weaponData.WeaponDamage;
        weaponIsDropped = false;
        Invoke(nameof(PickedLongEnoughAgo), PickAgainSeconds);
    }

    public void PickedLongEnoughAgo() => weaponIsPickedJustNow = false;

    public void DropWeapon()
    {
        if (shooterManager is { HasRightHandWeapon: true } && !weaponIsDropped) RemoveRightHandWeapon();
    }

    // The thrown gun keeps the rounds left in its clip.
    void RemoveRightHandWeapon()
    {
        weaponToDrop = shooterManager?.rightHandWeaponObject;
        shooterMeleeControl?.RemoveRightHandWeapon();
        if (weaponToDrop != null)
        {
            weaponToDrop.transform.SetParent(null, worldPositionStays: true);
            GunBuilder.MakePhysical(weaponToDrop);
            var here = transform.Position;
            weaponToDrop.transform.SetPositionAndRotation(new Vector3(here.X, DropHeight, here.Z + DropAhead), MathX.Euler(0f, 0f, 90f));
        }
        weaponIsDropped = true;
    }
}
