namespace TowerSweep.Engine;

/// <summary>Tag names the engine and the game agree on.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Hostage = "Hostage";
    public const string HostageTarget = "HostageTarget";
}
