namespace TowerSweep.Game.Autoplay;

/// <summary>What counts as progress: any of these changing. Compared each frame, so it is a plain value.</summary>
readonly record struct ProgressMark(int scene, int loads, int taps, int kills, string? objective, bool hostagesFree, int energy, int cash, int floors);
