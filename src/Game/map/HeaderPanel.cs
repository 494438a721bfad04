using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Map;

/// <summary>
/// A screen's header: home to the start scene, back from a sub-panel to the map with its area reopened,
/// and the player's cash as the economy shows it.
/// </summary>
public class HeaderPanel : Component
{
    public GameObject? MapsPanel;
    public MapAreaLevel? MapBGGO;
    public Text? totalCashTxt;

    public override void OnEnable() => EconomyManager.Instance?.UpdateTotalCashView(totalCashTxt);

    /// <summary>At once, without the fade or the loading screen.</summary>
    public void HomeButton() => SceneManager.LoadScene(BuildIndex.Hub);

    public void BackButton()
    {
        if (!PrefsManager.HasKey("CurrentAreaNumber")) PrefsManager.currentAreaNumber = 0;
        MapBGGO?.SelectStoredArea();
        transform.parent?.gameObject.SetActive(false);
        MapsPanel?.SetActive(true);
    }
}
