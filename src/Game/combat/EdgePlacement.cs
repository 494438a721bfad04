namespace TowerSweep.Game.Combat;

/// <summary>
/// Where a marker for a world point sits on the canvas: over the point when it is in view, else on the
/// edge of the marker area towards it. <see cref="Degrees"/> is the way from the screen's centre to the
/// point (counter-clockwise from the right), the way an edge marker points.
/// </summary>
public readonly record struct EdgePlacement(Vector2 Position, float Degrees, bool OnScreen);
