using TowerSweep.Engine;

namespace TowerSweep.Game.Weapons;

/// <summary>The tags of what a floor lets the player collect, and of the magazine-full message.</summary>
public static class PickupTags
{
    public const string HealthItem = "HealthItem";
    public const string BulletItem = "BulletItem";
    public const string MagazineFullText = "magzineFullTxt";

    public static void Register() => Tags.Register(HealthItem, BulletItem, MagazineFullText);
}
