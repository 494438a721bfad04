using TowerSweep.Game.Core;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The area panel: closes it when it shows another area, picks the floor to play and presses play. Out
/// of energy it asks for the energy advert now and then and otherwise waits for a unit to come back, as
/// a player would.
/// </summary>
public sealed class PanelStage(Touch touch, Campaign campaign) : IAutoplayStage
{
    const string CloseButton = "Close Panel Button";
    const double AskEverySeconds = 60;
    const double RefillSeconds = 11 * 60;
    double lastAsked = double.NegativeInfinity;

    public string Name => "area panel";

    int area, floor;
    bool outOfEnergy;

    public string Waiting => outOfEnergy ? "energy: an advert or a unit coming back" : $"to play area {area + 1} floor {floor} ({touch.Refused})";

    public double Patience => PrefsManager.TotalEnergyToPlay <= 0 ? RefillSeconds : 0;

    public bool Shows() =>
        touch.World.ActiveScene.buildIndex == BuildIndex.MainMenu
        && touch.OnScreen(CloseButton);

    public void Act()
    {
        (area, floor) = campaign.Next;
        outOfEnergy = false;
        if (touch.Text("Area Title") != campaign.AreaName(area))
        {
            touch.Tap(CloseButton);
            return;
        }
        if (PrefsManager.levelNo != floor)
        {
            touch.Tap(AreaDetailUI.EntryName(floor));
            return;
        }
        if (touch.Tap("Play Button")) return;
        if (PrefsManager.TotalEnergyToPlay > 0) return;
        outOfEnergy = true;
        if (campaign.Now - lastAsked >= AskEverySeconds && touch.Tap("Energy Reward Button")) lastAsked = campaign.Now;
    }
}
