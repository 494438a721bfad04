/*
 * Reminds the player of the kill objective by sliding a panel in and out while enemies remain.
 * Cutscene ends call SetEnemyKillObjectivePanelActiveState, which keeps a single coroutine
 * running; that coroutine moves the panel through SetKillPanelY and compares the wave system's
 * counters after each cycle.
 */
using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    const string KillAllEnemiesText = "Kill all enemies";
    const float KillPanelHiddenY = 102f;
    const float KillPanelShownY = -135f;

    /// <summary>The kill objective panel; it slides between y 102 (hidden) and -135 (shown).</summary>
    public RectTransform? killenemyObjectivePanel;
    /// <summary>Text of the kill objective panel; its parent is the panel's box.</summary>
    public Text? killenemyObjectivePanelTxt;
    /// <summary>Full slides per second.</summary>
    public float lerpSpeedFactor = 0.5f;
    public float panelVisibleStayTime = 3f;
    public float panelReappearWaitTime = 5f;
    /// <summary>A cycle is in its shown or hiding phase.</summary>
    public bool killObjectivePanelActive;

    Coroutine? killObjectivePanelRoutine;

    GameObject? KillObjectiveBox => killenemyObjectivePanelTxt?.transform.parent?.gameObject;

    /// <summary>Starts the kill objective panel's cycle, unless one is already running.</summary>
    public void SetEnemyKillObjectivePanelActiveState()
    {
        // Two cycles at once would both write the panel's y. A finished routine does not block a
        // new start.
        if (killObjectivePanelRoutine is { IsRunning: true }) return;
        killObjectivePanelRoutine = StartCoroutine(KillObjectivePanelCycles());
    }

    IEnumerator KillObjectivePanelCycles()
    {
        // The counters are tested after the body, so one cycle runs even with no wave system. At 3
        // of 10 killed it repeats, at 10 of 10 it stops.
        do
        {
            while (TutorialPending) yield return null;
            if (killObjectivePanelActive) yield break;
            if (killenemyObjectivePanelTxt is not null) killenemyObjectivePanelTxt.text = KillAllEnemiesText;
            if (killenemyObjectivePanel is null) yield break;

            // t grows by lerpSpeedFactor per second: at 0.5 the slide takes 2 s and passes y -16.5
            // halfway. The clamp makes the last step land exactly on -135, which ends the loop; a
            // factor of 0 would never get there.
            float t = 0f;
            while (killenemyObjectivePanel.anchoredPosition.Y > KillPanelShownY)
            {
                t += lerpSpeedFactor * Time.deltaTime;
                SetKillPanelY(KillPanelHiddenY + (KillPanelShownY - KillPanelHiddenY) * Math.Clamp(t, 0f, 1f));
                yield return null;
            }

            killObjectivePanelActive = true;
            yield return new WaitForSeconds(panelVisibleStayTime);

            t = 0f;
            while (killenemyObjectivePanel.anchoredPosition.Y < KillPanelHiddenY)
            {
                t += lerpSpeedFactor * Time.deltaTime;
                SetKillPanelY(KillPanelShownY + (KillPanelHiddenY - KillPanelShownY) * Math.Clamp(t, 0f, 1f));
                yield return null;
            }

            yield return new WaitForSeconds(panelReappearWaitTime);
            // Cleared only after the reappear wait, so the check at the top of the next cycle
            // passes.
            killObjectivePanelActive = false;
        }
        while (npcWaveSystem is not null && npcWaveSystem.KillEnemyCounter < npcWaveSystem.TotalNumberOfEnemies);
    }

    /// <summary>
    /// Call only once the panel is known to exist; x is kept.
    /// </summary>
    void SetKillPanelY(float y)
    {
        var p = killenemyObjectivePanel!.anchoredPosition;
        killenemyObjectivePanel.anchoredPosition = new Vector2(p.X, y);
    }
}
