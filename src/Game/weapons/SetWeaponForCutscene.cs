using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// A cutscene stage's gun: a still model of the equipped gun under the stage's gun point. On a character's
/// hand it stands in for the gun through the opening shot and goes once the real gun is taken in hand.
/// </summary>
public class SetWeaponForCutscene : Component
{
    public GameObject? gunClone;
    public Transform? gunSpawnPoint;
    /// <summary>One model per gun number.</summary>
    public Template?[] cutsceneGunsPrefabs = [];

    ShooterBase? holder;

    public override void Awake()
    {
        int number = PrefsManager.selectedgunValue;
        if (number >= 0 && number < cutsceneGunsPrefabs.Length && cutsceneGunsPrefabs[number] is { } model)
        {
            gunClone = model.Instantiate(gunSpawnPoint);
            GunBuilder.MakeInert(gunClone);
            if (gunClone.GetComponent<ShooterWeapon>() is { } weapon) weapon.Enabled = false;
        }
        holder = GetComponentInParent<ShooterBase>();
        if (holder is not null) holder.WeaponChanged += TakenInHand;
    }

    public override void OnDestroy()
    {
        if (holder is not null) holder.WeaponChanged -= TakenInHand;
    }

    void TakenInHand(ShooterWeapon? weapon)
    {
        if (weapon is not null) gameObject.SetActive(false);
    }
}
