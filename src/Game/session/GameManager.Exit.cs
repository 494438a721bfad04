/*
 * Takes the player out of a floor, to the main menu or into a replay. Home either leaves directly
 * or starts Continue, which flies two tokens and waits for a landing callback to raise a flag.
 * RestartGame needs energy first. Each way out sets the clock back to 1 and ends in Loader, so
 * without a scene loader the panels close but the scene stays.
 */
using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    const float TokenFlightSeconds = 0.76f;
    const float MenuDelayAfterTokenSeconds = 0.8f;

    public Text? cashEarnedTxtForAnim;
    public Text? xpEarnedTxtForAnim;
    public Transform? currencyCollectForAnim;
    public Transform? xpCollectForAnim;
    public bool isTotalCashViewUpdated;
    public bool isTotalXPViewUpdated;
    /// <summary>Full-screen blocker while a choice is carried out.</summary>
    public GameObject? overlayBG;
    public GameObject? notEnoughEnergyPanel;
    public Transform? energyDeduct;
    public Transform? energyDeductTweenPos;

    /// <summary>Continue on the outcome screen, home on the pause panel.</summary>
    public void Home()
    {
        // ShowWasted sets isPaused too, so leaving after a loss takes the direct way, without
        // token flights.
        if (isPaused) PauseMenuContinue();
        else StartCoroutine(Continue());
    }

    /// <summary>Flies the cash and experience tokens to the totals, then leaves for the main menu.</summary>
    public IEnumerator Continue()
    {
        overlayBG?.SetActive(true);
        SoundManager.Instance?.PlayBtnClickSound();
        // The loop below ends on the first flag raised. If one token is missing, its flag is up at
        // once, yet the other still lands after 0.76 s, before the 0.8 s delay runs out.
        FlyToken(currencyCollectForAnim, totalCashEarnedTxt, CashCollectAnimEvent);
        FlyToken(xpCollectForAnim, totalXPEarnedTxt, SetXpCollectAnimEvent);

        while (!isTotalCashViewUpdated && !isTotalXPViewUpdated) yield return null;
        pausePanel?.SetActive(false);
        healthContainer?.SetActive(false);
        companionHealthBar?.SetActive(false);
        SetAlpha(weaponAmmoDisplay, 0f);
        yield return new WaitForSecondsRealtime(MenuDelayAfterTokenSeconds);

        levelProgressStatusPanel?.SetActive(false);
        Time.timeScale = 1f;
        LoadMainMenu();
    }

    /// <summary>A missing token or target lands at once, so the totals still update and the menu still loads.</summary>
    static void FlyToken(Transform? token, Text? target, Action landed)
    {
        if (token is null || target is null)
        {
            landed();
            return;
        }
        // SetUpdate(true) runs the flight on unscaled time, so it lands even with timeScale at 0;
        // Continue waits for that landing.
        token.MoveTo(target.transform.Position, TokenFlightSeconds).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(landed);
    }

    public void CashCollectAnimEvent()
    {
        SoundManager.Instance?.PlayCashCollectionSound();
        currencyCollectForAnim?.gameObject.SetActive(false);
        if (totalCashEarnedTxt is not null) EconomyManager.Instance?.UpdateTotalCashView(totalCashEarnedTxt);
        // Raised even when the label or the economy manager is missing, because Continue waits on
        // it.
        isTotalCashViewUpdated = true;
    }

    public void SetXpCollectAnimEvent()
    {
        SoundManager.Instance?.PlayCashCollectionSound();
        xpCollectForAnim?.gameObject.SetActive(false);
        // ShowFloorCleared has already added the floor's experience to the stored total; the
        // landing only redraws the label.
        SetTotalPlayerXP();
        isTotalXPViewUpdated = true;
    }

    /// <summary>Straight back to the main menu, without the collection animation.</summary>
    public void PauseMenuContinue()
    {
        overlayBG?.SetActive(true);
        SoundManager.Instance?.PlayBtnClickSound();
        pausePanel?.SetActive(false);
        healthContainer?.SetActive(false);
        companionHealthBar?.SetActive(false);
        SetAlpha(weaponAmmoDisplay, 0f);
        levelProgressStatusPanel?.SetActive(false);
        Time.timeScale = 1f;
        LoadMainMenu();
    }

    /// <summary>Replays the floor for one unit of energy; with none left, offers the energy panel instead.</summary>
    public void RestartGame()
    {
        overlayBG?.SetActive(true);
        SoundManager.Instance?.PlayBtnClickSound();
        // Tested before panels close or energy is taken, so a refusal leaves both, and the clock,
        // as they were.
        if (PrefsManager.TotalEnergyToPlay <= 0)
        {
            notEnoughEnergyPanel?.SetActive(true);
            return;
        }
        levelProgressStatusPanel?.SetActive(false);
        pausePanel?.SetActive(false);
        EnergyManager.Instance?.DeductEnergy(energyDeduct?.gameObject, energyDeductTweenPos?.gameObject);
        Time.timeScale = 1f;
        ResetCamPosAndRot();
        Loader()?.RestartFloor();
    }

    static void LoadMainMenu() => Loader()?.LoadMainMenu();

    /// <summary>
    /// Returns null after logging an error; the callers' ?. then skips the load.
    /// </summary>
    static FadeLoadScene? Loader()
    {
        var loader = FadeLoadScene.Instance;
        if (loader == null) Debug.LogError("no scene loader in this scene; the level stays where it is");
        return loader;
    }
}
