namespace TowerSweep.Kit.Characters;

/// <summary>Which side a character fights on, read from its tag and layer.</summary>
public enum Faction
{
    None,
    /// <summary>The player (tag "Player") and the companion (layer Companion).</summary>
    Friendly,
    /// <summary>Tag "Enemy" or layer Enemy.</summary>
    Hostile,
}
