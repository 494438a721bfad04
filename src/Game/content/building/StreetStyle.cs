using TowerSweep.Engine;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// What makes one area's street its own: the building's front with its doors on the entrance, the
/// neighbours, the parked cars, the street's own furniture and its light. The walk itself, its markers
/// and its triggers are the same on every street (<see cref="BuildingExterior"/>).
/// </summary>
public abstract class StreetStyle
{
    /// <summary>The paving between the road and the doors.</summary>
    public abstract Color Forecourt { get; }
    /// <summary>The fronts of the buildings along both sides, taken in turn.</summary>
    public abstract Color[] Neighbours { get; }
    /// <summary>How much taller or lower the neighbours stand than on the news building's street.</summary>
    public virtual float NeighbourHeight => 1f;
    public abstract Color[] CarPaints { get; }
    public abstract Color LampGlow { get; }
    /// <summary>The low sun's colour and strength.</summary>
    public abstract Color SunColor { get; }
    public abstract float SunIntensity { get; }
    /// <summary>The street's ambient light and sky; null keeps the engine's dusk.</summary>
    public virtual (Color ambient, Color sky)? Sky => null;

    /// <summary>The building, its front on z = <see cref="BuildingExterior.FacadeZ"/> with its doors on the entrance.</summary>
    public abstract void BuildFront(Transform root);

    /// <summary>What stands on this street's pavement and forecourt, clear of the walk to the doors.</summary>
    public abstract void Dress(Transform street);

    /// <summary>
    /// The building's solid block, centred on the street with its front on the facade line, and the space
    /// of the front: its origin on the ground at the doors, x along the front, -z out into the street.
    /// </summary>
    protected static Transform Facade(Transform root, string name, Vector3 size, Color color)
    {
        var block = BuildingExterior.Block(root, name, new Vector3(0f, size.Y * 0.5f, BuildingExterior.FacadeZ + size.Z * 0.5f), size, color);
        var front = new GameObject("Facade", block.transform);
        front.transform.LocalPosition = new Vector3(BuildingExterior.EntranceX, -size.Y * 0.5f, -size.Z * 0.5f);
        return front.transform;
    }
}
