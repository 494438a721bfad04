using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Core;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Building;

public sealed partial class OfficeKit
{
    public const string ElevatorTriggerName = "ElevatorTrigger";
    public const string HostageExitName = "Hostage Exit";

    /// <summary>
    /// Elevator doors set in a steel frame, their back against a wall, opening towards local +z; in front of
    /// them a bright-green see-through pad whose trigger volume is <see cref="ElevatorTriggerName"/>.
    /// The marker point on the pad is where the way to the elevator is shown once the floor is done.
    /// </summary>
    public Elevator Elevator(float x, float z, float yaw)
    {
        var root = new GameObject("Elevator", Root);
        root.transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var shaft = new GameObject("Shaft", root.transform);
        shaft.transform.LocalPosition = new Vector3(0f, WallHeight * 0.5f, -0.45f);
        shaft.AddComponent<BoxCollider>().size = new Vector3(3f, WallHeight, 0.9f);
        var t = root.transform;
        var steel = Material.Lit(OfficePalette.Steel);
        var frame = Material.Lit(OfficePalette.DarkSteel);
        Shape(t, "Housing", PrimitiveShape.Box, new Vector3(0f, WallHeight * 0.5f, -0.45f), new Vector3(3f, WallHeight, 0.9f), Material.Lit(Palette.trim));
        Shape(t, "Frame", PrimitiveShape.Box, new Vector3(0f, 1.2f, 0.01f), new Vector3(1.9f, 2.4f, 0.04f), frame);
        Shape(t, "Door Left", PrimitiveShape.Box, new Vector3(-0.42f, 1.15f, 0.04f), new Vector3(0.82f, 2.3f, 0.05f), steel);
        Shape(t, "Door Right", PrimitiveShape.Box, new Vector3(0.42f, 1.15f, 0.04f), new Vector3(0.82f, 2.3f, 0.05f), steel);
        var amber = new Color(1f, 0.7f, 0.2f);
        Shape(t, "Floor Display", PrimitiveShape.Box, new Vector3(0f, 2.62f, 0.03f), new Vector3(0.5f, 0.18f, 0.04f), new Material(amber, amber * 0.8f, false));
        Shape(t, "Call Button", PrimitiveShape.Box, new Vector3(1.2f, 1.15f, 0.03f), new Vector3(0.12f, 0.24f, 0.04f), new Material(amber, amber * 0.6f, false));

        var zone = new GameObject(ElevatorTriggerName, t) { layer = KitLayers.Trigger };
        zone.AddComponent<ElevatorExit>();
        zone.transform.LocalPosition = new Vector3(0f, 0f, 1.05f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f, 2f, 1.5f);
        volume.center = new Vector3(0f, 1f, 0f);
        var green = OfficePalette.Marker;
        Shape(zone.transform, "Pad", PrimitiveShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 0.04f, 1.5f), new Material(green, green * 0.5f, true));
        Shape(zone.transform, "Glow", PrimitiveShape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(2.1f, 0.3f, 1.6f), new Material(green.WithAlpha(0.12f), Color.black, true));
        var marker = new GameObject("Elevator Entrance Point", zone.transform);
        return new Elevator(root, zone, marker.transform);
    }

    /// <summary>An unseen zone that calls the next wave early when the player walks in (once the tutorial is done).</summary>
    public GameObject WaveZone(float x, float z, float width, float depth, WaveNumber wave)
    {
        var zone = new GameObject("Wave Trigger " + (int)wave, Root) { layer = KitLayers.Trigger };
        zone.transform.Position = new Vector3(x, 0f, z);
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(width, 2f, depth);
        volume.center = new Vector3(0f, 1f, 0f);
        zone.AddComponent<SpawnWaveOnTrigger>().waveNumber = wave;
        return zone;
    }

    /// <summary>
    /// The stairwell door the freed hostages run to: a door with a green exit sign, its back to a wall and
    /// facing local +z, and just in front of it the point tagged "HostageTarget" with a trigger the hostages
    /// disappear in.
    /// </summary>
    public GameObject HostageExit(float x, float z, float yaw)
    {
        var root = new GameObject("Stairwell Door", Root);
        root.transform.SetPositionAndRotation(new Vector3(x, 0f, z), MathX.Euler(0f, yaw, 0f));
        var t = root.transform;
        Shape(t, "Door", PrimitiveShape.Box, new Vector3(0f, 1.1f, 0.03f), new Vector3(1.2f, 2.2f, 0.06f), Material.Lit(OfficePalette.DarkSteel));
        Shape(t, "Push Bar", PrimitiveShape.Box, new Vector3(0f, 1.05f, 0.08f), new Vector3(0.9f, 0.06f, 0.05f), Material.Lit(OfficePalette.Steel));
        var sign = new Color(0.15f, 0.95f, 0.3f);
        Shape(t, "Exit Sign", PrimitiveShape.Box, new Vector3(0f, 2.45f, 0.04f), new Vector3(0.6f, 0.22f, 0.06f), new Material(sign, sign * 0.9f, false));

        var target = new GameObject(HostageExitName, t) { tag = GameTags.HostageTarget, layer = KitLayers.Trigger };
        target.transform.LocalPosition = new Vector3(0f, 0f, 0.9f);
        var volume = target.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.6f, 2f, 1.2f);
        volume.center = new Vector3(0f, 1f, 0f);
        return target;
    }
}
