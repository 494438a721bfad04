using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Session;

/// <summary>
/// Controller of a gameplay scene: the floor's flags and objective panel, reached by the other
/// managers through the single-instance lookup.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    public static event Action? onPlayerDead;
    public static event Action? onLevelComplete;
    public static event Action? OnEnterInBuilding;

    public GameObject? player;
    public GameObject? companionAI;
    public GameObject? objectivePanelGO;
    public Text? objectivePanelTxt;
    public Engine.Animation.Animator? objectivePanelAnimator;

    /// <summary>Point of the last projectile hit on a character; a dying ragdoll is pushed along it.</summary>
    public Vector3 bulletHitDirection;
    public Vector3 muzzleDir;
    public bool isCoverActive;
    public bool LeftSide;
    public bool rightSide;
    public int bulletDamageCounter;
    public float ragdollSenstivity = 0.001f;

    public bool HaveEnemyWavesFinised { get; set; }
    public bool SpawnWaveOnTrigger { get; set; }
    public bool isHostagesRescued { get; set; }
    public GameObject? Player => player;
    public GameObject? CompanionAI => companionAI;

    /// <summary>Shows the objective panel with a text, or hides it (the text stays as it was).</summary>
    public void SetObjectivePanel(bool objectivePanelState, string objectiveTxt)
    {
        if (objectivePanelTxt is null || objectivePanelGO is null) return;
        if (objectivePanelState)
        {
            objectivePanelTxt.text = objectiveTxt;
            objectivePanelAnimator?.SetTrigger("objectPanelDown");
            objectivePanelGO.SetActive(true);
        }
        else
        {
            objectivePanelAnimator?.SetTrigger("objectPanelUp");
            objectivePanelGO.SetActive(false);
        }
    }

    internal static void RaisePlayerDead() => onPlayerDead?.Invoke();
    internal static void RaiseLevelComplete() => onLevelComplete?.Invoke();
    internal static void RaiseEnterInBuilding() => OnEnterInBuilding?.Invoke();
}
