using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Hub;

/// <summary>Runs the hub's suit-up sequence, from the dressing room's door to the exit towards the map.</summary>
public partial class SuitUpManager : Singleton<SuitUpManager>
{
    /// <summary>The player walked through the suit-up room's entrance door.</summary>
    public static event Action? OnSuitUpRoomEnter;

    public GameObject? objectivePanelGO;
    public Text? objectivePanelTxt;
    public Animator? objectivePanelAnimator;
    public TweenAnimation? tweenAnimation;

    /// <summary>Shows the objective panel with a text, or hides it (the text stays as it was).</summary>
    public void SetObjectivePanel(bool objectivePanelState, string objectiveTxt)
    {
        if (objectivePanelGO is null || objectivePanelTxt is null) return;
        if (objectivePanelState)
        {
            objectivePanelTxt.text = objectiveTxt;
            objectivePanelAnimator?.SetTrigger("objectPanelDown");
            objectivePanelGO.SetActive(true);
            tweenAnimation?.Restart();
        }
        else
        {
            objectivePanelAnimator?.SetTrigger("objectPanelUp");
            objectivePanelGO.SetActive(false);
        }
    }

    internal static void RaiseSuitUpRoomEnter() => OnSuitUpRoomEnter?.Invoke();
}
