using TowerSweep.Engine;
using TowerSweep.Game.Content.Menu;
using TowerSweep.Game.Core;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// The map with no panel open: opens the area to play, by its spot on the map (dragging the map when the
/// spot is off screen) or by area info for the area last chosen; an alert for a locked area is dismissed.
/// </summary>
public sealed class MapStage(Touch touch, Campaign campaign) : IAutoplayStage
{
    const string SelectArea = "Select Area Button";
    const float SwipeLength = 500f;

    public string Name => "map";

    int area;

    // Built when asked for, so waiting costs nothing a frame.
    public string Waiting => $"a way to open area {area + 1} ({touch.Refused})";

    public bool Shows() => touch.World.ActiveScene.buildIndex == BuildIndex.MainMenu;

    public void Act()
    {
        area = campaign.Next.area;
        if (touch.Tap("Locked Alert OK Button")) return;
        string spot = AreaSpots.ButtonName(area);
        if (PrefsManager.currentAreaNumber == area && touch.Tap(SelectArea)) return;
        if (touch.Tap(spot)) return;
        if (touch.Where(spot) is { } at && !touch.OnScreen(spot))
        {
            // Drag the map the other way, so the spot comes in from its side.
            var middle = touch.CanvasSize / 2f;
            touch.Swipe(middle, middle + new Vector2(at.X < 0 ? SwipeLength : -SwipeLength, 0f));
            return;
        }
        touch.Tap(SelectArea);
    }
}
