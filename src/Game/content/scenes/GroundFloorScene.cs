using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// Floor 1 of an area: walked up to along the area's street and played inside once the player is through
/// the doors, where the game manager puts the player and the companion. The floor runs 30 m along the
/// front and 20 m back from it.
/// </summary>
public abstract class GroundFloorScene(int area) : OfficeFloorScene(area, 1)
{
    const float Back = BuildingExterior.FacadeZ + 20f;

    /// <summary>Where the game manager puts the player on coming in from the street.</summary>
    public sealed override Vector3 PlayerStart => new(BuildingExterior.EntranceX, 0f, 6.83f);
    public sealed override float PlayerYaw => 0f;
    public sealed override Vector3 CompanionStart => new(0f, 0f, 6.83f);
    public sealed override string[] IntroEndSignals => [IntroCutscene.FirstFloorEndSignal, IntroCutscene.TutorialSignal];

    /// <summary>Where a new player is sent to take cover in the first-fight tutorial: a few steps in, unless the floor has a better spot.</summary>
    public virtual Vector3 TutorialCover => PlayerStart + new Vector3(0f, 0f, 3f);

    /// <summary>Where the tutorial's second arrow points once cover is taken: towards the fight.</summary>
    public virtual Vector3 TutorialLookout => PlayerStart + new Vector3(0f, 0f, 10f);

    /// <summary>The slab and the outer walls.</summary>
    protected static void Footprint(OfficeKit kit)
    {
        kit.Slab(-15f, BuildingExterior.FacadeZ, 15f, Back);
        kit.Shell(-15f, BuildingExterior.FacadeZ, 15f, Back);
    }

    /// <summary>The glass doors the player came in by, seen from inside.</summary>
    protected static void EntranceDoors(OfficeKit kit, Color glass, float height) =>
        OfficeKit.Shape(kit.Root, "Entrance Doors", PrimitiveShape.Box, new Vector3(BuildingExterior.EntranceX, height * 0.5f, BuildingExterior.FacadeZ + 0.14f),
            new Vector3(3.2f, height, 0.06f), new Material(glass, Color.black, false));
}
