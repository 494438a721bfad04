namespace TowerSweep.Engine.Analytics;

/// <summary>An event as logged: its name, the device's local time and its parameters in order.</summary>
public sealed record AnalyticsEvent(string Name, DateTime Time, IReadOnlyList<AnalyticsParameter> Parameters);
