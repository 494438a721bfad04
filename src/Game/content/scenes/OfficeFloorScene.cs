using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// One floor of one area's building. A floor says what it looks like (palette, rooms, furniture,
/// where the elevator, the stairwell and the starts are, how the opening shot flies); building it is
/// shared (<see cref="FloorAssembly"/>), in steps so that a background load shows real progress.
/// </summary>
public abstract class OfficeFloorScene : SceneDefinition
{
    protected OfficeFloorScene(int area, int floor)
    {
        Area = area;
        Floor = floor;
    }

    /// <summary>The area whose building this is (<see cref="AreaBuildings"/>); it also picks the floor's waves.</summary>
    public int Area { get; }
    /// <summary>1 to 4; the build index is one more.</summary>
    public int Floor { get; }
    public int BuildIndex => Core.BuildIndex.OfFloor(Floor);
    public override string Name => "Floor" + Floor;

    public abstract OfficePalette Palette { get; }
    public abstract Vector3 PlayerStart { get; }
    /// <summary>Degrees about y; 0 faces +z.</summary>
    public abstract float PlayerYaw { get; }
    public abstract Vector3 CompanionStart { get; }
    /// <summary>Where the elevator's doors stand (its back to a wall) and which way they open.</summary>
    public abstract (float x, float z, float yaw) ElevatorDoors { get; }
    /// <summary>Where the stairwell door the hostages run to stands, and which way it faces.</summary>
    public abstract (float x, float z, float yaw) StairwellDoor { get; }

    /// <summary>Zones on the way to the later waves that call the next one early: centre, size on the floor, and which wave they stand for.</summary>
    public abstract (float x, float z, float width, float depth, WaveNumber wave)[] WaveZones { get; }

    /// <summary>The way the sun's light travels.</summary>
    public virtual Vector3 SunDirection => new(0.45f, -1f, 0.3f);
    public virtual float SunIntensity => 0.85f;
    /// <summary>The street the floor is first walked up to, when it has one; it is played inside only after a reload.</summary>
    public virtual StreetStyle? Street => null;
    public virtual bool HasStreet => Street is not null;

    /// <summary>What the opening shot calls on the game manager as it ends, in order.</summary>
    public virtual string[] IntroEndSignals => [IntroCutscene.EndSignal];

    /// <summary>Slab, outer shell, inner walls and floor coverings.</summary>
    public abstract void BuildRooms(OfficeKit kit);

    /// <summary>Cover and the other furniture.</summary>
    public abstract void Furnish(OfficeKit kit);

    /// <summary>The opening shot's camera poses, ending near where the player's camera takes over.</summary>
    public abstract CameraKey[] IntroShots();

    public override void Describe(List<Action> steps)
    {
        var floor = new FloorAssembly(this);
        steps.Add(floor.Rooms);
        steps.Add(floor.Furniture);
        steps.Add(floor.Exits);
        steps.Add(floor.Characters);
        steps.Add(floor.Managers);
        steps.Add(floor.Display);
        steps.Add(floor.PlayerDisplay);
        steps.Add(floor.Cutscene);
        steps.Add(floor.Tutorial);
    }
}
