using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tutorial;

public partial class TutorialManager
{
    public const float PlayStepDelay = 0.9f;
    public const string AreaHint = "Tap to get area info";
    public const string PlayHint = "Tap to start";
    // The hand and hint from the play button's centre: the button sits at the screen's left edge, so the
    // hand points in from just left of it; the hint stands beside the area panel, clear of its experience
    // and cash and above the bottom bar's buttons.
    static readonly Vector2 PlayHandAt = new(-330f, 0f);
    static readonly Vector2 PlayHintAt = new(720f, 120f);

    void BeginMapTutorial()
    {
        var missing = new List<string>();
        Need(missing, selectAreaBtn != null, "area button");
        Need(missing, playBtn != null, "play button");
        if (LeftOut("map", missing, () => PrefsManager.MapTutorialFirstTime = 1)) return;

        alphaZeroMask?.SetActive(false);
        AreaButtonStep();
        // Locked until the main menu is opened anew, even once the sequence is over.
        if (weaponSelectBtnMainMenu != null) weaponSelectBtnMainMenu.interactable = false;
        if (addEnergyBtnMainMenu != null) addEnergyBtnMainMenu.interactable = false;
        if (playBtnAnimator != null) playBtnAnimator.Enabled = false;
    }

    void AreaButtonStep()
    {
        if (tutorialFaderSpawnOnce || selectAreaBtn == null) return;
        var fader = Spotlight(selectAreaBtn);
        mapClick.Set(selectAreaBtn, AreaButtonTapped);
        fader?.PointFromOutside();
        ShowHint(tapPlayTxtGO);
        if (tapToPlayTxt != null) tapToPlayTxt.text = AreaHint;
    }

    void AreaButtonTapped()
    {
        mapClick.Clear();
        HideHint(tapPlayTxtGO, selectAreaBtn?.transform);
        DestroySpotlight();
        alphaZeroMask?.SetActive(true);
        Invoke(nameof(PlayButtonStep), PlayStepDelay);
    }

    void PlayButtonStep()
    {
        if (playBtn == null) return;
        var fader = Spotlight(playBtn);
        fader?.SetPositionAnchor(PlayHandAt.X, PlayHandAt.Y);
        ShowHint(tapPlayTxtGO);
        if (fader != null && tapPlayTxtGO?.GetComponent<RectTransform>() is { } hint) hint.anchoredPosition = PlayHintAt;
        if (tapToPlayTxt != null) tapToPlayTxt.text = PlayHint;
        mapClick.Set(playBtn, () =>
        {
            HideHint(tapPlayTxtGO, playBtn.transform);
            PlayTapped();
        });
        alphaZeroMask?.SetActive(false);
    }

    void PlayTapped()
    {
        if (sceneIndex != BuildIndex.MainMenu) return;
        DestroySpotlight();
        PrefsManager.MapTutorialFirstTime = 1;
        mapClick.Clear();
        alphaZeroMask?.SetActive(false);
        if (playBtnAnimator != null) playBtnAnimator.Enabled = true;
    }
}
