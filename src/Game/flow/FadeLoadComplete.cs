namespace TowerSweep.Game.Flow;

/// <summary>Heard at the end of every fade load.</summary>
public delegate void FadeLoadComplete();
