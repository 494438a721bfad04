namespace TowerSweep.Kit;

/// <summary>
/// The kit's layers: the player's side and the enemies', the bodies that fell, cover and trigger volumes.
/// The numbers are the ones the game's rules quote.
/// </summary>
public static class KitLayers
{
    public const int Player = 8;
    public const int Ragdoll = 9;
    public const int Cover = 12;
    public const int Trigger = 13;
    public const int Enemy = 15;
    public const int DeadBody = 23;
    public const int Companion = 28;

    internal static void Register()
    {
        Layers.Register(Player, "Player");
        Layers.Register(Ragdoll, "Ragdoll");
        Layers.Register(Cover, "Cover");
        Layers.Register(Trigger, "Trigger");
        Layers.Register(Enemy, "Enemy");
        Layers.Register(DeadBody, "DeadBody");
        Layers.Register(Companion, "Companion");
    }
}
