using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

/// <summary>
/// Trigger volumes and things that walk into them, in a running scene (by default a bare start scene with
/// only the loader and the sound manager, so the hub's own doors and cut-scenes stay out of the count).
/// Walking somewhere takes a frame, so its physics step sees the change.
/// </summary>
sealed class Zones : IDisposable
{
    public const string DoorSound = "Door Slide";
    public static readonly Vector3 Away = new(0f, 0f, -30f);
    public static readonly Vector3 LeafClosed = new(0f, 1f, 0f);
    public static readonly Vector3 LeafOpen = new(2f, 1f, 0f);

    public readonly GameHost host;

    public Zones(int scene = 0) : this(GameHost.Start(new GameHostOptions { StartScene = scene, Scenes = BareHub() })) { }

    static SceneDefinition[] BareHub()
    {
        var scenes = BuildList.Create();
        scenes[BuildIndex.Hub] = new EmptyScene("Hub", BuildIndex.Hub);
        return scenes;
    }

    public Zones(GameHost host)
    {
        this.host = host;
        host.Step();
    }

    /// <summary>Something with a character controller, standing away from every volume.</summary>
    public GameObject Walker(string name = "Player", string tag = KitTags.Player)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.Position = Away;
        go.AddComponent<CharacterController>();
        return go;
    }

    /// <summary>A 2 m trigger box at the origin.</summary>
    public static GameObject Volume(string name, string tag, Vector3? at = null)
    {
        var go = new GameObject(name) { tag = tag, layer = KitLayers.Trigger };
        go.transform.Position = at ?? Vector3.Zero;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        return go;
    }

    /// <summary>A one-leaf sliding door: 2 m of travel at 2 m/s after half a second.</summary>
    public static PlayerDoorInteraction Door(string tag, bool multipleEntry)
    {
        var volume = Volume("Door", tag);
        var leaf = new GameObject("Leaf", volume.transform);
        leaf.transform.LocalPosition = LeafClosed;
        var door = volume.AddComponent<PlayerDoorInteraction>();
        door.doors.Add(new Door { name = "Leaf", door = leaf.transform, startPosition = LeafClosed, endPosition = LeafOpen });
        door.canHaveHaveMultipleEntry = multipleEntry;
        door.slideSpeed = 2f;
        door.doorOpenTime = 0.5f;
        return door;
    }

    public void Walk(GameObject who, Vector3 to)
    {
        who.transform.Position = to;
        host.Step();
    }

    public void Enter(GameObject who, Vector3? at = null) => Walk(who, at ?? Vector3.Zero);

    public void Leave(GameObject who) => Walk(who, Away);

    public int DoorSounds => host.Audio.Count(DoorSound);

    public static Vector3 Leaf(PlayerDoorInteraction door) => door.doors[0].door!.LocalPosition;

    public static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    public void Dispose() => host.Dispose();
}
