using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Player;

/// <summary>Lets weapons leave the player's hand: removing the right-hand weapon empties the hand and says which weapon left.</summary>
public class CollectableWeaponControl : Component
{
    ShooterBase? shooter;

    /// <summary>A weapon was taken out of the hand; the argument is its object, left where it was.</summary>
    public event Action<GameObject>? WeaponRemoved;

    public override void Awake() => shooter = GetComponent<ShooterBase>();

    /// <summary>Empties the right hand (any reload stops). Returns the weapon's object, or null when the hand was empty.</summary>
    public GameObject? RemoveRightHandWeapon()
    {
        if (shooter is null)
        {
            Debug.LogError($"CollectableWeaponControl on '{name}' has no shooter manager");
            return null;
        }
        var removed = shooter.RemoveRightHandWeapon();
        if (removed is not null) WeaponRemoved?.Invoke(removed);
        return removed;
    }
}
