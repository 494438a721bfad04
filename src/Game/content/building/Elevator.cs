using TowerSweep.Engine;

namespace TowerSweep.Game.Content.Building;

/// <summary>A floor's elevator as built: its root, the green trigger pad at its doors, and the marker point on the pad.</summary>
public sealed record Elevator(GameObject root, GameObject trigger, Transform markerPoint);
