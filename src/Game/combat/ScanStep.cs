namespace TowerSweep.Game.Combat;

/// <summary>One step of the scan pulse: the outline renderer's three settings, then how long they hold (real seconds).</summary>
internal readonly record struct ScanStep(float Thickness, float Intensity, float Fill, float Wait);
