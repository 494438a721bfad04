using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hub;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    static readonly Vector3 PlayerInsidePosition = new(1.66f, 0f, 6.83f);
    static readonly Vector3 CompanionInsidePosition = new(0f, 0f, 6.83f);
    static readonly Vector3 GreenZoneLocalPosition = new(0f, -0.47f, 0f);
    static readonly Vector3 GreenZoneLocalScale = new(0.4f, 10f, 0.4f);

    /// <summary>The player has just entered the news building: the next floor-1 scene starts inside.</summary>
    public static bool hasEntererdBuilding;

    public GameObject? buildingExterior;
    public GameObject? buildingInterior;
    public GameObject? exteriorBuildingCutsceneGO;
    public GameObject? interiorBuildingCutsceneGO;
    public Director? exteriorCutscene;
    public Director? interiorCutscene;
    /// <summary>Holds the wave spawner; active only inside the building.</summary>
    public GameObject? waveSystemGO;
    /// <summary>The building entrance, parent of the entrance indicator.</summary>
    public Transform? extEntranceCol;
    public Template? greenZoneParticlePrefab;
    public Template? arrow;

    /// <summary>Chooses the floor-1 scene's mode once no held background reload is pending.</summary>
    public IEnumerator SettingsForEnteringInBuilding()
    {
        while (FadeLoadScene.Instance is { activateScene: false, isBackgroundSceneLoading: true }) yield return null;
        if (sceneIndex != BuildIndex.FirstFloor) yield break;

        OnEnterInBuilding -= FadeOnEnterInBuilding;
        OnEnterInBuilding += FadeOnEnterInBuilding;
        if (hasEntererdBuilding) SetUpInterior();
        else SetUpExterior();
        if (buildingExterior is not null && buildingExterior.ActiveSelf) InstantiateEntranceIndicator();
    }

    void SetUpInterior()
    {
        buildingExterior?.SetActive(false);
        buildingInterior?.SetActive(true);
        exteriorBuildingCutsceneGO?.SetActive(false);
        interiorBuildingCutsceneGO?.SetActive(true);
        waveSystemGO?.SetActive(true);
        var facing = MathX.Euler(0f, -360f, 0f);
        player?.transform.SetPositionAndRotation(PlayerInsidePosition, facing);
        companionAI?.transform.SetPositionAndRotation(CompanionInsidePosition, facing);
        interiorCutscene?.Play();
        hasEntererdBuilding = false;
    }

    void SetUpExterior()
    {
        waveSystemGO?.SetActive(false);
        waveContainerUI?.SetActive(false);
        buildingInterior?.SetActive(false);
        buildingExterior?.SetActive(true);
        interiorBuildingCutsceneGO?.SetActive(false);
        exteriorBuildingCutsceneGO?.SetActive(true);
        exteriorCutscene?.Play();
        var markers = player?.GetComponent<PlayerTriggerDetection>()?.pathToEntranceDoorGO;
        if (markers is null) return;
        for (int i = 0; i < 2 && i < markers.Length; i++) markers[i]?.SetActive(true);
    }

    /// <summary>The player walked into the building: hide everything and release the held reload.</summary>
    public void FadeOnEnterInBuilding()
    {
        SetObjectivePanel(false, "");
        player?.SetActive(false);
        companionAI?.SetActive(false);
        SetAlpha(weaponAmmoDisplay, 0f);
        SetJoysticks(visible: false);
        waveContainerUI?.SetActive(false);
        companionHealthBar?.SetActive(false);
        reloadBtn?.SetActive(false);
        pauseBtn?.SetActive(false);
        hasEntererdBuilding = true;
        if (FadeLoadScene.Instance is { } loader) loader.activateScene = true;
        FadeLoadScene.OnFadeLoadCompleted -= OnAfterEnteredInBuilding;
        FadeLoadScene.OnFadeLoadCompleted += OnAfterEnteredInBuilding;
    }

    /// <summary>Outlives its scene on purpose: it only clears the class-wide flag at the next fade load's end.</summary>
    public void OnAfterEnteredInBuilding()
    {
        hasEntererdBuilding = false;
        FadeLoadScene.OnFadeLoadCompleted -= OnAfterEnteredInBuilding;
    }

    /// <summary>A green zone and an arrow under the entrance show the way in.</summary>
    public void InstantiateEntranceIndicator()
    {
        if (extEntranceCol is null) return;
        if (greenZoneParticlePrefab is not null)
        {
            var zone = greenZoneParticlePrefab.Instantiate(extEntranceCol).transform;
            zone.LocalPosition = GreenZoneLocalPosition;
            zone.LocalScale = GreenZoneLocalScale;
        }
        if (arrow is not null) arrow.Instantiate(extEntranceCol).transform.LocalPosition = Vector3.Zero;
    }
}
