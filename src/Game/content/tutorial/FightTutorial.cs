/*
 * Prepares the first-fight lesson and wires it to the floor, without starting it. Place builds the
 * manager, copies into it what the GameManager and the joystick already hold, then adds the cover
 * trigger, the path, the arrow points and the hints, which the manager receives as references. The
 * plan's TutorialCover sets the trigger, the end of the path and the first arrow point, so moving
 * it moves all three. The manager, the path, the canvas and each hint box start inactive.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using static TowerSweep.Game.Content.Hud.HudParts;
using Material = TowerSweep.Engine.Rendering.Material;

namespace TowerSweep.Game.Content.Tutorial;

/// <summary>
/// Floor 1's first-fight tutorial, placed in the interior and left inactive until the opening shot asks
/// for it: the cover spot (a trigger tagged "TutorialCoverCol"), the green path to it and the marker
/// that waits on it, the two arrow points (over the cover, then towards the fight), and the canvas with
/// the cover and aim hints. The joystick hint waits, hidden, beside the joystick's ring.
/// </summary>
public static class FightTutorial
{
    public const string ManagerName = "Gameplay Tutorial";
    public const string CanvasName = "Tutorial Canvas";
    public const string CoverName = "Tutorial Cover";
    public const string PathName = "Path To Cover";
    public const string JoystickHintName = "Joystick Tutorial Hint";
    public const string CoverHintName = "Cover Tutorial Hint";
    public const string AimHintName = "Aim Tutorial Hint";
    public const string JoystickHint = "Drag here to move";
    public const string CoverHint = "Follow the arrow to cover behind the counter";
    public const string AimHint = "Turn the camera onto the enemy: your gun fires by itself";
    public const int SortingOrder = 15;
    const int PathDiscs = 5;
    static readonly Color Green = new(0.2f, 1f, 0.35f, 0.55f);
    static readonly Color HintBack = new(0.05f, 0.06f, 0.09f, 0.9f);

    /// <summary>The marker on the cover spot: a flat green pad and a faint column.</summary>
    public static readonly Template GreenZone = new("Cover Green Zone", parent =>
    {
        var root = new GameObject("Cover Green Zone", parent);
        // OfficeKit.Shape takes the position before the size, the reverse of
        // RescueZoneTemplate.Shape; both are Vector3, so a swap would still compile.
        OfficeKit.Shape(root.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.01f, 1.6f), Material.Unlit(Green));
        OfficeKit.Shape(root.transform, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 1.2f, 1.3f), Material.Unlit(Green.WithAlpha(0.12f)));
        return root;
    });

    /// <summary>
    /// Reads the game's companion, buttons, exterior and player once, so they must be set on the
    /// GameManager before this call; a later change there does not reach the tutorial.
    /// </summary>
    public static TutorialManager Place(Transform interior, GroundFloorScene plan, GameManager game, ControlsHudParts controls)
    {
        var go = new GameObject(ManagerName);
        // Switched off before the component is added, so the manager joins an inactive object and
        // its fields are filled before anything activates it.
        go.SetActive(false);
        var tutorial = go.AddComponent<TutorialManager>();
        game.tutorialManagerGO = go;
        tutorial.tutorialFader = SpotlightTemplate.Template;
        tutorial.companionAI = game.companionAI;
        tutorial.pauseBtn = game.pauseBtn;
        tutorial.reloadBtn = game.reloadBtn;
        tutorial.newsBuildingExterior = game.buildingExterior;
        tutorial.playerJoystickContainer = controls.JoystickPanel;
        tutorial.playerJoystickBG = controls.Joystick.containerRect;
        // The hint hangs under the ring, so it follows the ring and needs it to be shown. With no
        // ring, no hint is made and the field stays unset.
        if (controls.Joystick.containerRect is { } ring)
            tutorial.joystickInstructionTxt = HintBox(JoystickHintName, ring.transform, new Vector2(0f, 240f), JoystickHint, 520f).gameObject;

        var cover = CoverSpot(interior, plan.TutorialCover);
        tutorial.coverColPos = cover;
        tutorial.greenZonePrefab = GreenZone;
        tutorial.pathToCover = Path(interior, plan.PlayerStart, plan.TutorialCover);
        tutorial.arrow = BuildingExterior.EntranceArrow;
        tutorial.arrowSpawnPoints.Add(Point("Tutorial Arrow Point 0", interior, plan.TutorialCover + new Vector3(0f, 1.2f, 0f)));
        tutorial.arrowSpawnPoints.Add(Point("Tutorial Arrow Point 1", interior, plan.TutorialLookout + new Vector3(0f, 1.6f, 0f)));

        var canvas = new GameObject(CanvasName).AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        tutorial.tutorialCanvasGO = canvas.gameObject;
        tutorial.coverTutorialTxt = HintBox(CoverHintName, canvas.transform, new Vector2(0f, 330f), CoverHint, 900f).gameObject;
        tutorial.tutorialAimPad = HintBox(AimHintName, canvas.transform, new Vector2(480f, -120f), AimHint, 760f).gameObject;
        // The boxes on this canvas are inactive in their own right too, so showing a hint takes
        // both the canvas and its box being activated.
        canvas.gameObject.SetActive(false);

        // The component is added only when the player lacks it, so a player that already has one
        // does not get a second.
        if (game.player is { } player && player.GetComponent<PlayerTriggerDetection>() is null) player.AddComponent<PlayerTriggerDetection>();
        return tutorial;
    }

    static Transform CoverSpot(Transform interior, Vector3 at)
    {
        var spot = new GameObject(CoverName, interior) { tag = PlayerTriggerDetection.TutorialCoverTag, layer = KitLayers.Trigger };
        spot.transform.Position = at;
        var box = spot.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.6f, 2f, 1.6f);
        // Raised by half its height, so the volume stands on the spot's own level; its 1.6 sides
        // match the width of the GreenZone pad.
        box.center = new Vector3(0f, 1f, 0f);
        return spot.transform;
    }

    static GameObject Path(Transform interior, Vector3 from, Vector3 to)
    {
        var path = new GameObject(PathName, interior);
        for (int i = 1; i <= PathDiscs; i++)
        {
            // Dividing by one more than the number of discs keeps both ends free: the five sit at
            // 1/6, 2/6 and so on to 5/6 of the way. The 1f makes the division fractional; with
            // integers each result would be 0 and the discs would pile up at the start. Y is
            // replaced, so the discs lie flat whatever the height of either end.
            var at = Vector3.Lerp(from, to, i / (PathDiscs + 1f)) with { Y = 0.02f };
            OfficeKit.Shape(path.transform, "Path Disc", PrimitiveShape.Cylinder, at, new Vector3(0.6f, 0.03f, 0.6f), Material.Unlit(Green));
        }
        // The discs stay active themselves, so activating this one parent shows the whole path.
        path.SetActive(false);
        return path;
    }

    static Transform Point(string name, Transform interior, Vector3 at)
    {
        var point = new GameObject(name, interior);
        point.transform.Position = at;
        return point.transform;
    }

    /// <summary>
    /// The text is a child of the back panel and hides with it, so callers toggle one object. It is
    /// 30 narrower than the panel: a width of 520 leaves 490 for the words, 15 clear on each side.
    /// </summary>
    static Image HintBox(string name, Transform parent, Vector2 position, string words, float width)
    {
        var back = Panel(name, parent, Centre, position, new Vector2(width, 90f), HintBack);
        Label(name + " Text", back.transform, words, 38, Vector2.Zero, new Vector2(width - 30f, 80f), Gold);
        back.gameObject.SetActive(false);
        return back;
    }
}
