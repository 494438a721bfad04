using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    const int LastSkippableFloor = 3;

    public GameObject? levelProgressStatusPanel;
    public Text? levelStatusTitleTxt;
    public Image? bg;
    public Image? playerLogoImg;
    /// <summary>Element 0 for a win, element 1 for a loss.</summary>
    public string?[] levelProgressStatusBgs = new string?[2];
    public string?[] playerLogoSprites = new string?[2];
    public Image? enemyKillStatusImg;
    public Image? hostagesRescuedStatusImg;
    public GameObject? rewardInfoPanel;
    public Text? cashEarnedTxt;
    public Text? xpEarnedTxt;
    public Button? claim2XRVRewardBtn;
    public Button? skipLevelRVBtn;
    public RectTransform? continueBtn;
    public RectTransform? restartBtn;
    public Transform? levelInfoContainer;
    public Transform? rewardInfoContainer;
    public Transform? btnsContainerLevelProgressPanel;
    public Transform? levelStatusTxtTransform;
    public Transform? rewardInfoContainerTransform;
    public Transform? btnsConatinerTransform_Win;
    public Transform? btnsConatinerTransform_lose;

    /// <summary>
    /// Ends the floor and opens the outcome screen for the outcome <see cref="FloorEnd"/> settles: "FLOOR
    /// CLEARED" or "WASTED". Only the first outcome of a floor counts, and a call while the player lives
    /// with enemies left leaves the game as it is.
    /// </summary>
    public void LevelProgressStatus()
    {
        if (FloorEnd.IsOver) return;
        if (!FloorEnd.TryEnd())
        {
            Debug.Log("outcome asked for while the player lives and enemies remain; the floor goes on");
            return;
        }

        SoundManager.Instance?.MuteBGSound();
        AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        SetJoysticks(visible: false);
        KillObjectiveBox?.SetActive(false);
        tutorialManagerGO?.SetActive(false);
        levelProgressStatusPanel?.SetActive(true);
        pausePanel?.SetActive(false);
        pauseBtn?.SetActive(false);
        KillCounterBox?.SetActive(false);
        SetAlpha(weaponAmmoDisplay, 0f);
        healthContainer?.SetActive(false);
        companionHealthBar?.SetActive(false);
        // The overlay is see-through: nothing of the fight may show under it, the crosshair and the
        // reload button (which hold the player's display) and a last objective included.
        playerUI?.SetActive(false);
        SetObjectivePanel(false, "");

        if (FloorEnd.Outcome == FloorOutcome.Cleared) ShowFloorCleared();
        else ShowWasted();
    }

    void ShowFloorCleared()
    {
        if (playerHealthController is not null) playerHealthController.isImmortal = true;
        AdsRespnseHandle.onRewardGiven += Get2XRVReward;
        EconomyManager.RaiseLevelFinished();

        if (PrefsManager.completedlevelNumber < PrefsManager.levelNo)
        {
            PrefsManager.completedlevelNumber += 1;
            PrefsManager.LevelCompleted = 1;
            int floorXP = PrefsManager.playercurrentlevelxp;
            PrefsManager.playerTotalXP += floorXP;
            SetText(xpEarnedTxt, floorXP.ToString(CultureInfo.InvariantCulture));
            CopyText(xpEarnedTxt, xpEarnedTxtForAnim);
        }
        else SetText(xpEarnedTxt, "0");

        ShowObjectiveMarks(enemyKillStatusImg, hostagesRescuedStatusImg, done: true);
        rewardInfoPanel?.SetActive(true);
        skipLevelRVBtn?.gameObject.SetActive(false);
        claim2XRVRewardBtn?.gameObject.SetActive(true);
        SetOutcomePictures(0);

        SetText(levelStatusTitleTxt, "FLOOR CLEARED");
        if (cashEarnedTxt is not null) EconomyManager.Instance?.UpdateCurrentEarnedCashView(cashEarnedTxt);
        CopyText(cashEarnedTxt, cashEarnedTxtForAnim);
        LevelProgressUIAnimation(true);
    }

    void ShowWasted()
    {
        isPaused = true;
        Time.timeScale = 0f;
        playerUI?.SetActive(false);
        rewardInfoPanel?.SetActive(false);
        AdsRespnseHandle.onRewardGiven += SkipLevelRV;

        ShowObjectiveMarks(enemyKillStatusImg, hostagesRescuedStatusImg, done: false);
        claim2XRVRewardBtn?.gameObject.SetActive(false);

        int floor = PrefsManager.levelNo;
        bool skip = floor <= LastSkippableFloor && PrefsManager.completedlevelNumber < floor;
        skipLevelRVBtn?.gameObject.SetActive(skip);
        // The skip button takes the left slot, so continue and restart move aside.
        if (continueBtn is not null)
            continueBtn.anchoredPosition = new Vector2(skip ? -24f : 278f, continueBtn.anchoredPosition.Y);
        if (restartBtn is not null)
            restartBtn.anchoredPosition = new Vector2(skip ? -2f : 219f, continueBtn?.anchoredPosition.Y ?? restartBtn.anchoredPosition.Y);

        SetOutcomePictures(1);
        SetText(levelStatusTitleTxt, "WASTED");
        SetText(cashEarnedTxt, "0");
        SetText(xpEarnedTxt, "0");
        LevelProgressUIAnimation(false);
    }

    void SetOutcomePictures(int index)
    {
        if (bg is not null) bg.sprite = levelProgressStatusBgs.ElementAtOrDefault(index);
        if (playerLogoImg is not null) playerLogoImg.sprite = playerLogoSprites.ElementAtOrDefault(index);
    }

    /// <summary>The outcome screen's entry, on the unscaled clock so it plays after a loss too.</summary>
    public void LevelProgressUIAnimation(bool levelCleared)
    {
        var title = Move(levelStatusTitleTxt?.transform, levelStatusTxtTransform, 2f, Ease.OutElastic);
        AfterTween(title, () =>
        {
            PlayOutcomeSound();
            var info = levelInfoContainer is null ? (Tween?)null : levelInfoContainer.ScaleTo(1f, 1f).SetEase(Ease.OutQuad).SetUpdate(true);
            AfterTween(info, levelCleared ? ShowEarningsThenButtons : () => ShowButtons(btnsConatinerTransform_lose, 0.08f));
        });
    }

    void ShowEarningsThenButtons()
    {
        var earnings = Move(rewardInfoContainer, rewardInfoContainerTransform, 0.5f, Ease.OutBounce);
        AfterTween(earnings, () =>
        {
            PlayOutcomeSound();
            ShowButtons(btnsConatinerTransform_Win, 0.1f);
        });
    }

    void ShowButtons(Transform? target, float delay)
    {
        CentreButtonsOver(target);
        var buttons = Move(btnsContainerLevelProgressPanel, target, 0.5f, Ease.OutSine)?.SetDelay(delay);
        AfterTween(buttons, PlayOutcomeSound);
    }

    /// <summary>
    /// Moves the buttons' mark sideways so that the buttons on show, whichever they are and wherever the
    /// outcome put them, stand centred on the screen once their block lands on it.
    /// </summary>
    void CentreButtonsOver(Transform? mark)
    {
        if (btnsContainerLevelProgressPanel is not { } block || mark is null || levelProgressStatusPanel is null) return;
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (var child in block.Children)
        {
            if (!child.gameObject.ActiveSelf || child.gameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var at = rect.CanvasRect;
            left = MathF.Min(left, at.xMin);
            right = MathF.Max(right, at.xMax);
        }
        if (left > right) return;
        float offset = (left + right) / 2f - block.Position.X;
        float centre = RectTransform.Of(levelProgressStatusPanel).CanvasRect.center.X;
        mark.Position = new Vector3(centre - offset, mark.Position.Y, mark.Position.Z);
    }

    static void PlayOutcomeSound() => SoundManager.Instance?.PlayLevelProgressScreenUIAnimSound();

    static Tween? Move(Transform? what, Transform? to, float duration, Ease ease) =>
        what is null || to is null ? null : what.MoveTo(to.Position, duration).SetEase(ease).SetUpdate(true);

    /// <summary>Runs the next step when the tween ends, or at once when there was nothing to animate.</summary>
    static void AfterTween(Tween? tween, Action next)
    {
        if (tween is { IsActive: true } t) t.OnComplete(next);
        else next();
    }

    static void SetText(Text? label, string value)
    {
        if (label is not null) label.text = value;
    }

    static void CopyText(Text? from, Text? to)
    {
        if (from is not null && to is not null) to.text = from.text;
    }
}
