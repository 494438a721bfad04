using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The guns the player carries on a floor. At the start every owned gun is loaded by its address and kept
/// hidden, and every gun's spare rounds are full; 2.5 s later the equipped one goes into the right hand with its
/// catalogue statistics. The arrows step through the owned guns, flashing the availability panel past
/// either end, and a gun switched to becomes the equipped one.
/// </summary>
public partial class WeaponSelectionGameplay : Component
{
    public const float EquipDelaySeconds = 2.5f;
    /// <summary>Where a gun sits in the right-hand holder.</summary>
    public static readonly Vector3 HandPlacement = new(0.01200101f, 0.03599728f, 0.09800459f);

    public Transform? rightHandWeaponTransform;
    public ShooterManager? shooterManager;
    public CollectableWeaponControl? shooterMeleeControl;
    public WeaponProperties? weaponData;
    /// <summary>The gun in the hand.</summary>
    public ShooterWeapon? shooterWeapon;
    public GameObject? player;
    public GameObject? weaponToRemove;
    /// <summary>True between taking a gun out of the hand and putting the next one in.</summary>
    public bool weaponIsRemoved;
    public SpawedAvailableWeapons spawedAvailableWeapons = new();
    /// <summary>The arrows' cursor: a position in the loaded list.</summary>
    public int weaponCount;
    /// <summary>Hidden parent of the loaded guns not in the hand.</summary>
    public Transform? availableWeaponsContainer;
    public GameObject? weaponAvailablityPanel;
    public Button? leftArrowBtn;
    public Button? rightArrowBtn;
    /// <summary>Shows the picture of the gun in the hand.</summary>
    public Image? gunSelectionBtnImg;
    /// <summary>The ammunition slot's picture of the gun in hand.</summary>
    public Image? ammoGunImg;
    /// <summary>The equipped gun's range.</summary>
    public float maxDistanceToAim;
    /// <summary>Position in the loaded list of the gun in the hand.</summary>
    public int weaponIndex;

    /// <summary>Where the left hand holds the gun in the hand.</summary>
    public Transform? PlayerLeftHandIKTransform { get; private set; }

    public override void Awake()
    {
        if (player == null) return;
        shooterManager = player.GetComponent<ShooterManager>();
        shooterMeleeControl = player.GetComponent<CollectableWeaponControl>();
        weaponData = player.GetComponent<WeaponProperties>();
    }

    public override void Start() => StartCoroutine(Begin());

    IEnumerator Begin()
    {
        yield return null;
        SpawnWeapons();
        Invoke(nameof(SpawnWeaponAtStart), EquipDelaySeconds);
        rightArrowBtn?.onClick.AddListener(() => ChangeWeapon(1));
        leftArrowBtn?.onClick.AddListener(() => ChangeWeapon(-1));
    }

    /// <summary>Loads every owned gun, hidden, waiting for each, so that switching later loads nothing.</summary>
    public void SpawnWeapons()
    {
        if (!PrefsManager.HasKey("SelectedGun")) PrefsManager.selectedgun = GunsCatalogue.Gun(0)?.gunName ?? "";
        GunsCatalogue.CheckedSelectedGun();
        if (weaponData is null) return;
        foreach (var gun in weaponData.gunsData)
        {
            if (!gun.gunBought) continue;
            var template = AssetCatalog.Current.LoadAsync<Template>(gun.gunName).WaitForCompletion();
            if (template is null)
            {
                GunsCatalogue.LogOnce($"guns: no template at '{gun.gunName}'; the gun stays out of the floor");
                continue;
            }
            var copy = template.Instantiate(availableWeaponsContainer);
            copy.SetActive(false);
            spawedAvailableWeapons.pooledSpawnedAvailableWeapons.Add(copy);
            spawedAvailableWeapons.WeaponIndex.Add(gun.gunIndex);
        }
        FillReserves();
    }

    // The player starts each floor with the spare rounds of every gun full, a gun picked up from the floor
    // included; only pickups refill them after.
    void FillReserves()
    {
        if (player?.GetComponent<AmmoStore>() is not { } store || weaponData is null) return;
        foreach (var gun in weaponData.gunsData)
        {
            var kind = GunsCatalogue.AmmoKindOf(gun);
            int missing = (GunsCatalogue.LevelOf(gun, 0)?.magzineSize ?? 0) - store.Count(kind);
            if (missing > 0) store.AddAmmo(kind, missing);
        }
    }

    public void SpawnWeaponAtStart() => SetAvailableSelectedWeapon(true);

    public void SetAvailableSelectedWeapon(bool isSpawningAtStart)
    {
        RemoveWeapon(isSpawningAtStart);
        if (!isSpawningAtStart && !weaponIsRemoved) return;
        if (GetSpawnedWeapon(isSpawningAtStart) is not { } weapon || shooterManager is null) return;
        shooterWeapon = weapon.GetComponentInChildren<ShooterWeapon>(true);
        GunBuilder.MakeInert(weapon);
        shooterManager.SetRightHandWeapon(weapon);
        if (shooterManager.rightHandWeaponObject is { } held)
        {
            held.transform.SetParent(rightHandWeaponTransform, worldPositionStays: false);
            held.transform.LocalPosition = HandPlacement;
            held.transform.LocalRotation = Quaternion.Identity;
        }
        weapon.SetActive(true);
        var gun = GunsCatalogue.Gun(spawedAvailableWeapons.WeaponIndex[weaponIndex]);
        if (gun is not null) Configure(gun);
        PlayerLeftHandIKTransform = shooterWeapon?.supportHandTarget;
        if (gunSelectionBtnImg != null && gun is not null)
        {
            gunSelectionBtnImg.sprite = gun.gunImage;
            if (Sprites.TryGetSize(gun.gunImage, out _)) gunSelectionBtnImg.SetNativeSize();
        }
        if (ammoGunImg != null && gun is not null) ammoGunImg.sprite = gun.gunImage;
        weaponIsRemoved = false;
    }

    // Level 0 whatever the shop level: upgrades are not sold, so every floor fights with the same guns.
    void Configure(GunsData gun)
    {
        maxDistanceToAim = gun.fireRange;
        if (shooterWeapon is null || GunsCatalogue.LevelOf(gun, 0) is not { } stats) return;
        shooterWeapon.maxDamage = stats.damage;
        shooterWeapon.shotFrequency = stats.bulletPerSec;
        shooterWeapon.clipSize = stats.clipSize;
    }

    /// <summary>Takes the gun out of the hand first, unless this is the start or the hand is already empty.</summary>
    public void RemoveWeapon(bool isSpawningAtStart)
    {
        if (!isSpawningAtStart && shooterManager is { HasRightHandWeapon: true } && !weaponIsRemoved) RemoveRightHandWeapon();
    }

    /// <summary>
    /// At the start, the loaded equipped gun; otherwise the gun under the cursor, which becomes the equipped
    /// one. Null when that gun is already out (in the hand or lying somewhere) or gone.
    /// </summary>
    public GameObject? GetSpawnedWeapon(bool isSpawningAtStart)
    {
        var loaded = spawedAvailableWeapons.pooledSpawnedAvailableWeapons;
        var numbers = spawedAvailableWeapons.WeaponIndex;
        if (isSpawningAtStart)
        {
            for (int p = 0; p < numbers.Count; p++)
            {
                if (numbers[p] != PrefsManager.selectedgunValue) continue;
                weaponIndex = weaponCount = p;
                if (loaded[p] != null && !loaded[p].ActiveSelf) return loaded[p];
            }
            return null;
        }
        if (weaponCount < 0 || weaponCount >= loaded.Count) return null;
        weaponIndex = weaponCount;
        var gun = loaded[weaponIndex];
        if (gun == null || gun.ActiveSelf) return null;
        PrefsManager.selectedgunValue = numbers[weaponIndex];
        return gun;
    }

    public void RemoveRightHandWeapon()
    {
        weaponToRemove = shooterManager?.rightHandWeaponObject;
        shooterMeleeControl?.RemoveRightHandWeapon();
        if (weaponToRemove != null)
        {
            weaponToRemove.SetActive(false);
            weaponToRemove.transform.SetParent(availableWeaponsContainer, worldPositionStays: false);
        }
        weaponIsRemoved = true;
    }
}
