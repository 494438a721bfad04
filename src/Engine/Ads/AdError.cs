namespace TowerSweep.Engine.Ads;

/// <summary>A failed load or show, with its code.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
