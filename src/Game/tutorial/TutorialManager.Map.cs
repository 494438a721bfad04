using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tutorial;

/// <summary>
/// The map sequence, so far its ending only: the first play pressed in the main menu finishes the map
/// tutorial for good. The spotlights on the area button and the play button come with the tutorial itself.
/// </summary>
public partial class TutorialManager : Component
{
    public int sceneIndex;
    /// <summary>The area panel's play button.</summary>
    public Button? playBtn;

    Action? mapTutorialPlayed;

    public override void OnEnable()
    {
        sceneIndex = SceneManager.GetActiveScene().buildIndex;
        if (PrefsManager.MapTutorialFirstTime != 0 || playBtn == null || mapTutorialPlayed is not null) return;
        mapTutorialPlayed = MapTutorialPlayed;
        playBtn.onClick.AddListener(mapTutorialPlayed);
    }

    void MapTutorialPlayed()
    {
        if (sceneIndex != BuildIndex.MainMenu) return;
        PrefsManager.MapTutorialFirstTime = 1;
        if (mapTutorialPlayed is not null) playBtn?.onClick.RemoveListener(mapTutorialPlayed);
        mapTutorialPlayed = null;
    }
}
