namespace TowerSweep.Kit.Content;

/// <summary>One box of a gun's look, in the gun's space (grip at the origin, barrel along +z).</summary>
public readonly record struct GunPart(Vector3 size, Vector3 center, Color color);

/// <summary>
/// A gun's own look built from boxes: its parts, where shots leave it, where the other hand holds it, and
/// the solid box it lies on the floor with.
/// </summary>
public sealed record GunModel(GunPart[] parts, Vector3 muzzle, Vector3 supportHand, Vector3 box, Vector3 boxCenter);
