/*
 * Lists the window modes a player can choose; GameSettings starts with Windowed, the zero value.
 */
namespace TowerSweep.Game.Settings;

public enum DisplayMode { Windowed, Borderless, FullScreen }
