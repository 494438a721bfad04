/*
 * Switches one floor entry between its looks by toggling its pictures, swapping sprites and
 * recolouring its two labels. AreaDetailUI creates the entry, calls one state method for the look
 * it wants and then PlayShine. No current state is stored here, so whatever a state method leaves
 * alone keeps its value from the call before.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Map;

/// <summary>One floor's entry in the area detail panel, in one of its looks: complete, selected, reselected, unselected or locked.</summary>
public class LevelUIInfo : Component
{
    const float DescriptionAlpha = 0.6f;
    const float UnselectedDescriptionAlpha = 0.4f;
    const float LockedDescriptionAlpha = 0.3f;

    public Text? levelDiscription;
    public Text? levelName;
    public Image? completeBG;
    public Image? selectedBG;
    public Image? completeIconTick;
    public Image? levelIcon;
    public Button? levelButton;
    /// <summary>The shine sweeping over the entry; played or stopped, each time from its start.</summary>
    public TweenAnimation? shine;
    /// <summary>Shown on a floor that ends with a boss.</summary>
    public GameObject? bossMark;

    /// <summary>
    /// A null sprite is assigned like any other and replaces the earlier one; only a missing image
    /// is skipped.
    /// </summary>
    public void SetCompleteState(string? completeBGSprite, string? completeIcon, Color completeColor)
    {
        CompleteImageActivator(true);
        if (completeBG != null) completeBG.sprite = completeBGSprite;
        if (completeIconTick != null) completeIconTick.sprite = completeIcon;
        Colour(completeColor, DescriptionAlpha);
    }

    public void SetSelectedState(string? selectedBGSprite, Color selectedColor)
    {
        CompleteImageActivator(false);
        if (selectedBG != null) selectedBG.sprite = selectedBGSprite;
        Colour(selectedColor, DescriptionAlpha);
    }

    /// <summary>The picked entry; its tick keeps its state.</summary>
    public void ReSelectedState(Color reselectedColor, string? selectedBGSprite)
    {
        SetReselectedImageState(true);
        if (selectedBG != null) selectedBG.sprite = selectedBGSprite;
        Colour(reselectedColor, DescriptionAlpha);
    }

    /// <summary>The current floor while another entry is picked.</summary>
    public void SetUnSelectedState(Color unselectedColor)
    {
        // Hides both backgrounds. The tick is not touched: on the current floor SetSelectedState
        // has already hidden it.
        SetUnSelectedImageActiveStatus(false);
        Colour(unselectedColor, UnselectedDescriptionAlpha);
    }

    public void SetLockState(Color lockColor)
    {
        if (levelName != null) levelName.color = lockColor;
        // Only the alpha changes to 0.3, so the description keeps its own hue while the name takes
        // the whole lock colour.
        if (levelDiscription != null) levelDiscription.color = levelDiscription.color.WithAlpha(LockedDescriptionAlpha);
    }

    public void CompleteImageActivator(bool on)
    {
        completeIconTick?.gameObject.SetActive(on);
        completeBG?.gameObject.SetActive(on);
        selectedBG?.gameObject.SetActive(!on);
    }

    public void SetUnSelectedImageActiveStatus(bool on)
    {
        completeBG?.gameObject.SetActive(on);
        selectedBG?.gameObject.SetActive(on);
    }

    /// <summary>
    /// Swaps the two backgrounds as CompleteImageActivator does, but leaves the tick alone, so a
    /// completed floor still shows it when picked.
    /// </summary>
    public void SetReselectedImageState(bool on)
    {
        completeBG?.gameObject.SetActive(!on);
        selectedBG?.gameObject.SetActive(on);
    }

    public void PlayShine(bool play)
    {
        if (shine == null) return;
        // Rewinding comes before the early stop or replay, so a repeated call with true restarts
        // the sweep.
        shine.Rewind();
        shine.gameObject.SetActive(play);
        if (play) shine.PlayForward();
    }

    /// <summary>
    /// Both labels share one colour, with the description's alpha set separately: 0.6 normally, 0.4
    /// when unselected.
    /// </summary>
    void Colour(Color color, float descriptionAlpha)
    {
        if (levelName != null) levelName.color = color;
        if (levelDiscription != null) levelDiscription.color = color.WithAlpha(descriptionAlpha);
    }
}
