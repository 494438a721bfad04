using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// A health kit or an ammunition box, by its object's tag, collected by walking into it. A kit heals up to
/// the maximum and stays while health is full; a box tops the spare rounds of the gun in hand up towards
/// the equipped gun's reserve, a clip at most, and with the reserve full shows the magazine-full message
/// and goes 2 s later, giving nothing.
/// </summary>
public class PickUpItem : Component
{
    public const float MessageShownY = -180f;
    public const float MessageHiddenY = 105f;
    const float FullBoxSeconds = 2f;

    public float healthKitValue;
    /// <summary>Largest spare reserve, read on each touch.</summary>
    public int availableBulletAmount;
    public string tagFilter = KitTags.Player;
    public GameObject? magzineFullTxtGO;
    public RectTransform? magzineFullGORectTrans;
    public WeaponProperties? weaponProperties;

    bool leaving;

    public override void Awake()
    {
        magzineFullTxtGO = GameObject.FindWithTag(PickupTags.MagazineFullText);
        if (magzineFullTxtGO is not null) magzineFullGORectTrans = RectTransform.Of(magzineFullTxtGO);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (leaving) return;
        if (CompareTag(PickupTags.HealthItem)) Heal(other.gameObject);
        else if (CompareTag(PickupTags.BulletItem)) Refill(other.gameObject);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (CompareTag(PickupTags.BulletItem) && other.CompareTag(tagFilter)) ShowMessage(false);
    }

    void Heal(GameObject collector)
    {
        if (!collector.CompareTag(tagFilter) || collector.GetComponent<Health>() is not { } health || health.currentHealth >= health.maxHealth) return;
        SoundManager.Instance?.PlayHealthItemCollectSound();
        health.ChangeHealth((int)MathF.Min(health.currentHealth + healthKitValue, health.maxHealth));
        Destroy(gameObject);
    }

    void Refill(GameObject collector)
    {
        if (!collector.CompareTag(tagFilter) || collector.GetComponent<ShooterManager>() is not { } shooter) return;
        // With nothing in the hand there is no gun to take the rounds; the box waits.
        if (shooter.rightHandWeapon is not { } weapon) return;
        var store = collector.GetComponent<AmmoStore>();
        weaponProperties = collector.GetComponent<WeaponProperties>();
        availableBulletAmount = weaponProperties?.AmmoMagzineSize ?? 0;
        int spare = shooter.SpareAmmo;
        if (spare >= availableBulletAmount)
        {
            ShowMessage(true);
            StartCoroutine(GoWhenFull());
            return;
        }
        SoundManager.Instance?.PlayBulletItemCollectSound();
        store?.AddAmmo(weapon.ammoKind, Math.Min(Math.Abs(availableBulletAmount - spare), weapon.clipSize));
        Destroy(gameObject);
    }

    IEnumerator GoWhenFull()
    {
        leaving = true;
        yield return new WaitForSeconds(FullBoxSeconds);
        Destroy(gameObject);
        ShowMessage(false);
    }

    void ShowMessage(bool shown)
    {
        if (magzineFullGORectTrans is not { } rect) return;
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, shown ? MessageShownY : MessageHiddenY);
    }
}
