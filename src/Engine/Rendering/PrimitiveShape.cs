namespace TowerSweep.Engine.Rendering;

/// <summary>
/// The solid shapes the game is built from. Each fills a one-unit box centred on its origin before
/// <see cref="MeshRenderer.size"/> scales it: a plane is a one-unit square in x-z facing +y, a cone
/// points up +y, a capsule keeps round caps of the smaller of its x and z sizes.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
