using TowerSweep.Engine;
using TowerSweep.Engine.Input;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The keyboard's and mouse's way to the arrows: a notch of the wheel or the previous- or next-gun key is one
/// step, a number key jumps to that owned gun.
/// </summary>
public class WeaponSwitchKeys : Component
{
    public WeaponSelectionGameplay? loadout;

    VirtualAxis? wheel;
    VirtualAxis? numberKey;
    VirtualAxis? gunStep;

    public override void Awake()
    {
        wheel = VirtualInput.FindOrRegisterAxis(InputAxes.MouseScrollWheel);
        numberKey = VirtualInput.FindOrRegisterAxis(InputAxes.NumberKey);
        gunStep = VirtualInput.FindOrRegisterAxis(InputAxes.GunStep);
    }

    public override void Update()
    {
        // Only while the arrows themselves could be pressed: not paused, not in a cutscene.
        if (loadout == null || Time.timeScale == 0f || loadout.rightArrowBtn is { } arrow && !arrow.gameObject.ActiveInHierarchy) return;
        int place = (int)MathF.Round(numberKey!.Value);
        float step = gunStep!.Value != 0f ? gunStep.Value : wheel!.Value;
        if (place > 0) loadout.ChangeWeaponTo(place);
        else if (step != 0f) loadout.ChangeWeapon(step > 0f ? 1 : -1);
    }
}
