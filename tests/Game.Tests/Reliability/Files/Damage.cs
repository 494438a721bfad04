namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>The ways a save is found damaged on a player's disk.</summary>
public enum Damage
{
    Empty,
    RandomBytes,
    CutShort,
    WrongShape,
    WrongTypes,
    Huge,
    Folder,
}
