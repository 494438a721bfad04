using TowerSweep.Kit.Body;

namespace TowerSweep.Kit.Content;

/// <summary>How a kit character looks and how tough it is: colours, height, build (1 is average), an optional gold trim, its health.</summary>
public sealed record CharacterLook(string name, BodyColors colors, float height, float bulk, int maxHealth, Color? trim = null);
