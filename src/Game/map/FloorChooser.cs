using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Map;

/// <summary>
/// Until the suit-up room and the area map are built, their scenes offer the news building's four floors
/// as buttons; a floor starts through the loader, from the street for the first.
/// </summary>
public class FloorChooser : Component
{
    public static readonly string[] FloorNames = ["Lobby", "Newsroom", "Archive", "Executive suite"];

    public void Play(int floor)
    {
        if (floor < 1 || floor > FloorNames.Length) return;
        SoundManager.Instance?.PlayBtnClickSound();
        PrefsManager.levelNo = floor;
        GameManager.hasEntererdBuilding = false;
        // The loader goes one past the index it is given, as the map's start of a floor does.
        FadeLoadScene.Instance?.LoadLevel(false, false, true, BuildList.FirstFloor + floor - 2);
    }
}
