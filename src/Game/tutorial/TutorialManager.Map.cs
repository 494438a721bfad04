using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tutorial;

public partial class TutorialManager
{
    public const float PlayStepDelay = 0.9f;
    public const string AreaHint = "Tap to get area info";
    public const string PlayHint = "Tap to start";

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
        if (fader?.handTransform is { } hand) fader.SetPositionAnchor(hand.anchoredPosition.X, -17f);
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
        Spotlight(playBtn);
        ShowHint(tapPlayTxtGO);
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
