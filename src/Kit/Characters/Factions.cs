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

    public static bool AreHostile(GameObject a, GameObject b)
    {
        var fa = Of(a);
        var fb = Of(b);
        return fa != Faction.None && fb != Faction.None && fa != fb;
    }
}
