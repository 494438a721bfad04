using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hub;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>
/// The start scene: the officer walks down the corridor into the dressing room, suits up on the pod and
/// leaves through the lift lobby for the map (<see cref="SuitUpManager"/>; object names in <see cref="HubNames"/>).
/// </summary>
public sealed class HubScene : SceneDefinition
{
    public override string Name => "Hub";

    public override void Describe(List<Action> steps)
    {
        OfficeKit kit = null!;
        PlayerDoorInteraction entrance = null!, exit = null!;
        steps.Add(() =>
        {
            RenderSettings.UseInterior();
            var sun = new GameObject("Directional Light");
            sun.transform.Rotation = MathX.LookRotation(new Vector3(0.35f, -1f, 0.45f));
            sun.AddComponent<DirectionalLight>().intensity = 0.8f;
            kit = new OfficeKit(new GameObject("Hub Interior").transform, HubRooms.Palette);
            HubRooms.Build(kit);
            entrance = HubDoors.Place(kit, HubNames.EntranceDoor, HubNames.EntranceLeaves, PlayerDoorInteraction.SuitUpEntranceTag, HubLayout.CorridorEnd, multipleEntry: true);
            exit = HubDoors.Place(kit, HubNames.ExitDoor, HubNames.ExitLeaves, PlayerDoorInteraction.SuitUpExitTag, HubLayout.RoomEnd, multipleEntry: false);
        });
        steps.Add(() => Sequence(kit, entrance, exit));
    }

    static void Sequence(OfficeKit kit, PlayerDoorInteraction entrance, PlayerDoorInteraction exit)
    {
        // Before the manager: objects wake in the order they were made, and a later copy of the advert
        // manager must have stood down by the time the manager asks for an interstitial.
        FlowContent.Place(BuildIndex.Hub);
        var cast = HubCast.Place();
        var manager = new GameObject(HubNames.Manager).AddComponent<SuitUpManager>();
        var entranceSpot = HubMarkers.Spot(kit.Root, HubNames.EntranceSpot, HubLayout.EntranceSpot);
        var podSpot = HubMarkers.Spot(kit.Root, HubNames.PodSpot, HubLayout.Pod);
        var exitSpot = HubMarkers.Spot(kit.Root, HubNames.ExitSpot, HubLayout.ExitSpot, shown: false);
        entrance.particleParent = entranceSpot;
        exit.particleParent = exitSpot;
        manager.particleParentContainers.AddRange([entranceSpot, podSpot, exitSpot]);
        manager.suitUpRoomEntranceParticle = HubMarkers.EntranceMarker;
        manager.arrowParticle = HubMarkers.Arrow;
        manager.suitUpRoomExitParticleContainer = exitSpot.gameObject;
        manager.mainMenuTriggerCol = HubExit.Place(kit.Root);

        manager.normalOfficer = cast.Officer;
        manager.suitedUpRobo = cast.SuitedOfficer;
        manager.cutsceneNormalCop = cast.CutsceneOfficer;
        manager.cutsceneSuitUpCop = cast.CutsceneSuitedOfficer;
        manager.tpCamGO = cast.Rig.gameObject;
        manager.tpCam = cast.Rig;
        manager.joystickCanvasGroup = ControlsHud.PlaceWalking(cast.Rig).panel;

        var cutscenes = HubCutscenes.Build(manager, entrance);
        manager.cutSceneBrainCam = cutscenes.BrainCam;
        manager.suitupRoomEnterCutSceneGO = cutscenes.RoomEnter;
        manager.cutsceneGO = cutscenes.SuitUp;
        HubCanvas.Build(manager);
    }
}
