using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    const int CompanionMaxHealth = 175;
    const int ExperienceScale = 240;

    public Image? healthFiller;
    public Text? healthAmountText;
    public GameObject? healthContainer;
    public Image? companionHealthFiller;
    public GameObject? companionHealthBar;
    /// <summary>Kill counter; its parent is the counter box.</summary>
    public Text? numberofEnemiesTxt;
    public GameObject? waveContainerUI;
    public Text? totalCashEarnedTxt;
    public Text? totalXPEarnedTxt;
    public Image? energyFiller;
    public Text? totalEnergyTxt;

    public GameObject? objectivePanelGO;
    public Text? objectivePanelTxt;
    public Animator? objectivePanelAnimator;

    GameObject? KillCounterBox => numberofEnemiesTxt?.transform.parent?.gameObject;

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

    /// <summary>Refreshes the kill counter; once every enemy is dead the objective moves to the hostages.</summary>
    public void SetEnemyWaveCounter()
    {
        if (npcWaveSystem is null) return;
        int killed = npcWaveSystem.KillEnemyCounter;
        int total = npcWaveSystem.TotalNumberOfEnemies;
        if (numberofEnemiesTxt is not null)
            numberofEnemiesTxt.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", killed, total);
        if (killenemyObjectivePanelTxt is not null) killenemyObjectivePanelTxt.text = KillAllEnemiesText;

        float percent = (float)killed / total * 100f;
        // 0 / 0 is no number, so a floor without enemies keeps its kill objective open.
        if (float.IsNaN(percent) || percent < 100f) return;

        HaveEnemyWavesFinised = true;
        KillObjectiveBox?.SetActive(false);
        if (FloorEnd.FreesHeldHostages) HostageRescueZoneTrigger.FreeHeldHostages();
        if (FloorEnd.FightingOver) HostageRescueZoneTrigger.RaiseAllEnemyKilled();
        else SetObjectivePanel(true, "Go and release the " + (npcWaveSystem.TotalHostages > 1 ? "hostages" : "hostage"));
    }

    public void SetTotalPlayerXP()
    {
        if (totalXPEarnedTxt is null) return;
        totalXPEarnedTxt.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", PrefsManager.playerTotalXP, ExperienceScale);
    }

    public void ChangePlayerHealthBar() => SetPlayerHealthBar();

    /// <summary>Health as a share of 100 (halves to the even neighbour) and the bar's fill.</summary>
    public void SetPlayerHealthBar()
    {
        if (playerHealthController is null) return;
        float max = playerHealthController.maxHealth;
        if (max <= 0f)
        {
            Debug.LogError($"player health on '{playerHealthController.name}' has a maximum of {max}; the health bar is left as it was");
            return;
        }
        float share = playerHealthController.currentHealth / max;
        float percent = MathF.Round(share * 100f, MidpointRounding.ToEven);
        if (healthAmountText is not null)
            healthAmountText.text = string.Format(CultureInfo.InvariantCulture, "{0} / 100", percent.ToString("0", CultureInfo.InvariantCulture));
        if (healthFiller is not null) healthFiller.fillAmount = share;
    }

    public void GetCompanionHealthController()
    {
        companionHealthController = companionAI?.GetComponent<Health>();
        if (companionHealthController is not null) companionHealthController.maxHealth = CompanionMaxHealth;
    }

    public void SetCompanionHealthBar()
    {
        if (companionHealthController is null || companionHealthFiller is null || companionHealthController.maxHealth <= 0f) return;
        companionHealthFiller.fillAmount = companionHealthController.currentHealth / companionHealthController.maxHealth;
    }

    /// <summary>Switches the player's aim animation in or out.</summary>
    public void AnimationChange(bool aimIn)
    {
        if (aim is null) return;
        aim.SetBool(aimIn ? "AimOUT" : "AimIN", false);
        aim.SetBool(aimIn ? "AimIN" : "AimOUT", true);
    }

    /// <summary>Shows the gameplay tutorial to a player who has not finished it; a cutscene calls it.</summary>
    public void ActivateTutorial()
    {
        // Once the floor has ended, the lesson's hints would sit over the outcome screen.
        if (PrefsManager.GamplayTutorialFirstTime == 0 && !FloorEnd.IsOver) tutorialManagerGO?.SetActive(true);
    }
}
