namespace TowerSweep.Engine;

/// <summary>
/// The device's local date and time. Injectable so energy refills can be tested across days:
/// a fixed start moves on with real frame time, and can be set at any moment.
/// </summary>
public static class LocalClock
{
    static DateTime? anchor;
    static double anchorRealTime;

    public static DateTime Now =>
        anchor is { } a ? a.AddSeconds(Time.realTimeExact - anchorRealTime) : DateTime.Now;

    /// <summary>Pins the clock to a moment; it then advances with the real frame time.</summary>
    public static void Set(DateTime now)
    {
        anchor = now;
        anchorRealTime = Time.realTimeExact;
    }

    public static void UseSystemClock() => anchor = null;
}
