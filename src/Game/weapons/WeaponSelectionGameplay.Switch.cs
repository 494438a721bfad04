using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Weapons;

public partial class WeaponSelectionGameplay
{
    const float PanelSeconds = 1f;

    /// <summary>One step back (-1) or forward (+1) through the loaded guns; past either end the availability panel flashes.</summary>
    public void ChangeWeapon(int direction)
    {
        SoundManager.Instance?.PlayBtnClickSound();
        int last = spawedAvailableWeapons.pooledSpawnedAvailableWeapons.Count - 1;
        if (direction < 0 && weaponCount > 0 || direction > 0 && weaponCount < last)
        {
            weaponCount += direction < 0 ? -1 : 1;
            SetAvailableSelectedWeapon(false);
            return;
        }
        weaponCount = direction < 0 ? 0 : last;
        weaponAvailablityPanel?.SetActive(true);
        Invoke(nameof(DeactiveWeaponAvailablityPanelWithDelay), PanelSeconds);
    }

    /// <summary>Hides the panel; hidings still pending from later presses are dropped with it.</summary>
    public void DeactiveWeaponAvailablityPanelWithDelay()
    {
        CancelInvoke(nameof(DeactiveWeaponAvailablityPanelWithDelay));
        weaponAvailablityPanel?.SetActive(false);
    }

    /// <summary>Jumps to the owned gun in that place (1 first) as the arrows would get there; a place past the last flashes the panel.</summary>
    public void ChangeWeaponTo(int place)
    {
        int target = place - 1;
        if (target == weaponCount || target < 0) return;
        if (target > weaponCount) weaponCount = Math.Min(target, spawedAvailableWeapons.pooledSpawnedAvailableWeapons.Count) - 1;
        else weaponCount = target + 1;
        ChangeWeapon(target > weaponCount ? 1 : -1);
    }
}
