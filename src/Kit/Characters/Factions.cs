namespace TowerSweep.Kit.Characters;

/// <summary>Sides by tag and layer, so the kit tells friend from foe without knowing the game's types.</summary>
public static class Factions
{
    public static Faction Of(GameObject go)
    {
        if (go.CompareTag(KitTags.Player) || go.layer == KitLayers.Player || go.layer == KitLayers.Companion) return Faction.Friendly;
        if (go.CompareTag(KitTags.Enemy) || go.layer == KitLayers.Enemy) return Faction.Hostile;
        return Faction.None;
    }

    public static bool AreHostile(GameObject a, GameObject b) => AreHostile(Of(a), b);

    /// <summary>Whether the object stands against the side; for a looker that works its own side out once for many.</summary>
    public static bool AreHostile(Faction side, GameObject b)
    {
        if (side == Faction.None) return false;
        var other = Of(b);
        return other != Faction.None && other != side;
    }
}
