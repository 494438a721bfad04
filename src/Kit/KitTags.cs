namespace TowerSweep.Kit;

/// <summary>The kit's tags: who is the player, who is an enemy, and which trigger is a gun lying on the floor.</summary>
public static class KitTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Weapon = "Weapon";

    internal static void Register() => Tags.Register(Player, Enemy, Weapon);
}
