using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;

namespace TowerSweep.Game.Content.Hud;

/// <summary>What <see cref="ControlsHud.Place"/> put in the scene, for scenes and tutorials that show, hide or point at its pieces.</summary>
public sealed record ControlsHudParts(
    Canvas Canvas,
    CanvasGroup JoystickPanel,
    JoyStickMovement Joystick,
    CameraLook CameraLook,
    PlayerAim Aim,
    CrosshairView Crosshair,
    GameObject ReloadNowHint,
    Image ReloadProgress,
    GameObject ReloadingText,
    Button ReloadButton,
    DamageFlash HitFlash);
