namespace TowerSweep.Kit.Weapons;

/// <summary>Layer masks shots and sight rays use: everything solid except dead bodies, triggers and what asks to be ignored.</summary>
public static class HitMasks
{
    public const int Shots = ~((1 << Layers.IgnoreRaycast) | (1 << Layers.UI) | (1 << KitLayers.Trigger) | (1 << KitLayers.DeadBody));
}
