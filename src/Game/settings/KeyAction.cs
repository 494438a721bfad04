namespace TowerSweep.Game.Settings;

/// <summary>What a rebindable key does.</summary>
public enum KeyAction { MoveForward, MoveBack, MoveLeft, MoveRight, Pause, Reload, PreviousGun, NextGun, Screenshot, Help }
