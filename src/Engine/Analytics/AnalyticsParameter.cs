namespace TowerSweep.Engine.Analytics;

/// <summary>One named value of an event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);
    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);
}
