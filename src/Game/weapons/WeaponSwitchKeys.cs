using TowerSweep.Engine;
using TowerSweep.Engine.Input;

namespace TowerSweep.Game.Weapons;

/// <summary>The keyboard's and mouse's way to the arrows: a notch of the wheel is one step, a number key jumps to that owned gun.</summary>
public class WeaponSwitchKeys : Component
{
    public WeaponSelectionGameplay? loadout;

    VirtualAxis? wheel;
    VirtualAxis? numberKey;

    public override void Awake()
    {
        wheel = VirtualInput.FindOrRegisterAxis(InputAxes.MouseScrollWheel);
        numberKey = VirtualInput.FindOrRegisterAxis(InputAxes.NumberKey);
    }

    public override void Update()
    {
        // Only while the arrows themselves could be pressed: not paused, not in a cutscene.
        if (loadout == null || Time.timeScale == 0f || loadout.rightArrowBtn is { } arrow && !arrow.gameObject.ActiveInHierarchy) return;
        int place = (int)MathF.Round(numberKey!.Value);
        if (place > 0) loadout.ChangeWeaponTo(place);
        else if (wheel!.Value is > 0f or < 0f) loadout.ChangeWeapon(wheel.Value > 0f ? 1 : -1);
    }
}
