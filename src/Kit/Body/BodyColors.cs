namespace TowerSweep.Kit.Body;

/// <summary>
/// The colours of a character by region: suit (torso and arms), legs, skin (head) and an optional visor
/// across the face, drawn glowing.
/// </summary>
public readonly record struct BodyColors(Color suit, Color legs, Color skin, Color? visor = null);
