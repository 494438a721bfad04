/*
 * Holds two templates that build their objects from plain translucent shapes each time they are
 * instantiated, through RescueZoneTemplate.Shape. Both share one green and differ in opacity.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Templates;

/// <summary>What shows the way to the elevator once the fighting is over: a glowing ring and an arrow above it.</summary>
public static class ElevatorMarkers
{
    static readonly Color Green = new(0.2f, 1f, 0.35f, 0.55f);

    public static readonly Template Marker = new("Elevator Entrance Marker", parent =>
    {
        var root = new GameObject("Elevator Entrance Marker", parent);
        RescueZoneTemplate.Shape(root.transform, "Ring", PrimitiveShape.Cylinder, new Vector3(1.6f, 0.05f, 1.6f), new Vector3(0f, 0.03f, 0f), Green);
        // Centred at half its height of 1.2, so the column stands on the floor, slightly narrower
        // than the ring.
        RescueZoneTemplate.Shape(root.transform, "Glow", PrimitiveShape.Cylinder, new Vector3(1.4f, 1.2f, 1.4f), new Vector3(0f, 0.6f, 0f), Green.WithAlpha(0.15f));
        return root;
    });

    public static readonly Template Arrow = new("Elevator Arrow", parent =>
    {
        var root = new GameObject("Elevator Arrow", parent);
        root.transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        RescueZoneTemplate.Shape(root.transform, "Shaft", PrimitiveShape.Box, new Vector3(0.16f, 0.5f, 0.16f), new Vector3(0f, 0.35f, 0f), Green.WithAlpha(0.9f));
        var head = new GameObject("Head", root.transform);
        // Half a turn about X points the cone down. It reaches 0.175 above its centre and the
        // shaft starts at 0.1, so the two overlap without a gap.
        head.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        RescueZoneTemplate.Shape(head.transform, "Tip", PrimitiveShape.Cone, new Vector3(0.45f, 0.35f, 0.45f), Vector3.Zero, Green.WithAlpha(0.9f));
        return root;
    });
}
