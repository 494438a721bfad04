using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Flow;
using TowerSweep.Kit;

namespace TowerSweep.Game.Hub;

/// <summary>The hub's way out: the suited-up player walking into it goes to the main menu.</summary>
public class TriggerMainMenuActivation : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KitTags.Player)) return;
        // The suit-up cutscene switches the manager's object off, which hides it from the usual lookup.
        var suitUp = SuitUpManager.Instance ?? GameObject.FindObjectOfType<SuitUpManager>(includeInactive: true);
        suitUp?.SetObjectivePanel(false, "");
        gameObject.SetActive(false);
        var loader = FadeLoadScene.Instance;
        if (loader == null)
        {
            Debug.LogError("no scene loader to take the player to the main menu");
            return;
        }
        loader.IsLevelRestarting = false;
        loader.LoadMainMenu();
    }
}
