using TowerSweep.Engine.Assets;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content;

/// <summary>What the game puts in a world's catalogue at boot, before any scene is built.</summary>
public static class GameContent
{
    /// <summary>The kit's characters, camera rig, enemy guns and behaviours, unless an earlier registration brought them.</summary>
    public static void Register(AssetCatalog catalog, CharacterParts? parts = null)
    {
        if (!catalog.HasAddress(KitTemplates.PlayerAddress)) KitTemplates.RegisterAll(catalog, parts);
    }
}
