namespace TowerSweep.Game.Hosting;

/// <summary>One played floor: how it ended, the seconds played from boot, the player's health left, kills of the floor's enemies, and where the player was heading last.</summary>
public readonly record struct FloorTrialResult(TrialOutcome outcome, double secondsPlayed, float healthLeft, int kills, int enemies, string heading)
{
    public override string ToString() => $"{outcome} after {secondsPlayed:0.0} s, health {healthLeft:0}, kills {kills}/{enemies}, heading for {heading}";
}
