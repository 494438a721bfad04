using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Reliability;

/// <summary>
/// Our own stuck rule for runs of random input: for 60 s of real time the game clock stood still and
/// no button was on show to tap, so nothing a player does could move the game on.
/// </summary>
sealed class StuckWatch(GameHost host)
{
    public const double Limit = 60;

    float lastGameTime = float.NaN;
    double stillSince = double.NaN;

    public string? Stuck()
    {
        float now = Time.time;
        double real = Time.realtimeSinceStartup;
        if (now != lastGameTime || AnyButtonOnShow())
        {
            lastGameTime = now;
            stillSince = real;
            return null;
        }
        if (real - stillSince < Limit) return null;
        return $"stuck in scene {host.ActiveScene}: the game clock stood at {now:F2} s and no button could be tapped for {Limit:F0} s";
    }

    bool AnyButtonOnShow()
    {
        foreach (var b in host.World.FindObjects<Button>())
            if (b.Enabled && b.interactable && CanvasGroup.FirstHiding(b.gameObject) is null) return true;
        return false;
    }
}
