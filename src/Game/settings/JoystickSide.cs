/*
 * Says which side the joystick takes; GameSettings starts with Left, the zero value.
 */
namespace TowerSweep.Game.Settings;

public enum JoystickSide { Left, Right }
