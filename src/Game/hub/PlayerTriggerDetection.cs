using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Hub;

/// <summary>
/// The player's side of the zones it walks into: the tutorial's cover spot, the news building's entrance
/// and the spot in front of it that starts reloading the floor in the background.
/// </summary>
public class PlayerTriggerDetection : Component
{
    public const string TutorialCoverTag = "TutorialCoverCol";
    public const string BuildingEntranceTag = "newsBuildingExtEnter";
    public const string BackgroundLoadTag = "loadLevelBG";

    /// <summary>Markers of the path to the news building's entrance.</summary>
    public GameObject?[] pathToEntranceDoorGO = [];
    /// <summary>The background reload has been asked for.</summary>
    public bool triggerOnce;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(TutorialCoverTag))
        {
            if (PrefsManager.GamplayTutorialFirstTime == 0) TutorialManager.RaiseCoverTaken();
        }
        else if (other.CompareTag(BuildingEntranceTag)) EnterBuilding(other);
        else if (other.CompareTag(BackgroundLoadTag) && !triggerOnce) StartBackgroundReload();
    }

    void EnterBuilding(Collider entrance)
    {
        // Coming in without crossing the reload spot would leave the player hidden with nothing to switch to.
        if (!triggerOnce) StartBackgroundReload();
        triggerOnce = false;
        entrance.transform.parent?.gameObject.SetActive(false);
        foreach (var marker in pathToEntranceDoorGO) marker?.SetActive(false);
        GameManager.RaiseEnterInBuilding();
    }

    void StartBackgroundReload()
    {
        triggerOnce = true;
        var loader = FadeLoadScene.Instance;
        if (loader == null)
        {
            Debug.LogError("no scene loader to reload the floor in the background");
            return;
        }
        loader.IsLevelRestarting = true;
        loader.ReloadFloorInBackground();
    }
}
