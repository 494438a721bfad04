namespace TowerSweep.Engine.Ads;

/// <summary>What the network tells about an advert it loaded or showed.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
