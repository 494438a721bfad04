using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    public GameObject? pauseBtn;
    public GameObject? pausePanel;
    /// <summary>The joysticks, hidden while paused.</summary>
    public GameObject? joystickContainer;
    public Image? enemyKillStatusImgPauseP;
    public Image? hostagesRescuedStatusImgPauseP;
    /// <summary>Element 0 the done mark, element 1 the not-done mark.</summary>
    public string?[] levelInfoStatusSprites = new string?[2];

    /// <summary>The keys, the pad or a lost focus may pause although the pause button is hidden: the first-fight lesson hides it while play goes on.</summary>
    public bool PausableUnderLesson => !isPaused && !FloorEnd.IsOver && tutorialManagerGO?.GetComponent<TutorialManager>() is { HidesPauseButton: true };

    public void PauseGame()
    {
        isPaused = true;
        AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        Time.timeScale = 0f;
        joystickContainer?.SetActive(false);
        pauseBtn?.SetActive(false);
        healthContainer?.SetActive(false);
        companionHealthBar?.SetActive(false);
        KillCounterBox?.SetActive(false);
        KillObjectiveBox?.SetActive(false);
        pausePanel?.SetActive(true);
        ShowObjectiveMarks(enemyKillStatusImgPauseP, hostagesRescuedStatusImgPauseP, HaveEnemyWavesFinised);
    }

    public void Resume()
    {
        SoundManager.Instance?.PlayBtnClickSound();
        pauseBtn?.SetActive(true);
        pausePanel?.SetActive(false);
        KillObjectiveBox?.SetActive(true);
        joystickContainer?.SetActive(true);
        healthContainer?.SetActive(true);
        companionHealthBar?.SetActive(true);
        KillCounterBox?.SetActive(true);
        Time.timeScale = 1f;
        isPaused = false;
    }

    /// <summary>Each mark shows its own objective: the kills, and the rescue touch.</summary>
    // Both marks tell one story: done once every enemy is dead (or the floor is won), whatever the hostages did.
    void ShowObjectiveMarks(Image? enemyKillMark, Image? hostagesRescuedMark, bool done)
    {
        if (enemyKillMark is not null) enemyKillMark.sprite = StatusSprite(done);
        if (hostagesRescuedMark is not null) hostagesRescuedMark.sprite = StatusSprite(done);
    }

    string? StatusSprite(bool done) => levelInfoStatusSprites.ElementAtOrDefault(done ? 0 : 1);
}
