using TowerSweep.Engine;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Map;

/// <summary>
/// Until the suit-up room and the area map are built, their scenes offer the news building's four floors
/// as buttons; a floor starts through the loader, from the street for the first.
/// </summary>
public class FloorChooser : Component
{
    public static readonly string[] FloorNames = ["Lobby", "Newsroom", "Archive", "Executive suite"];

    /// <summary>The main menu's guns shop and the screen it sits on; none in the hub.</summary>
    public GunsSelectionUI? GunsSelectionUI;
    public GameObject? gunsPanel;

    public override void Awake()
    {
        GunsSelectionUI?.SetGunAlertIconActiveState();
        GunsSelectionUI?.ReadGunsDataFile();
    }

    /// <summary>Swaps the chooser for the guns shop.</summary>
    public void GunsPanel()
    {
        SoundManager.Instance?.PlayBtnClickSound();
        gameObject.SetActive(false);
        gunsPanel?.SetActive(true);
    }

    public void Play(int floor)
    {
        if (floor < 1 || floor > FloorNames.Length) return;
        SoundManager.Instance?.PlayBtnClickSound();
        PrefsManager.levelNo = floor;
        GameManager.hasEntererdBuilding = false;
        FadeLoadScene.Instance?.LoadFloor(floor, shouldShowFadeScreen: true);
    }
}
