/*
 * Builds the area detail panel and binds its parts to two components: AreaDetailUI, which sits on
 * the panel and gets the texts, bar and play button, and the MapAreaLevel passed in, whose methods
 * handle closing and the energy reward. Build places the panel at its closed position, AddSlide
 * gives it the motion to the open one, and AddDeductMarker adds the hidden "-1" energy marker. The
 * map must exist before Build runs, and Build also writes map.energyRVBtn, which MainMenuAssembly
 * reads later when it places the tutorial.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Map;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// The area detail panel on the left of the map: the area's name, how much of it is rescued, its four
/// floors, the player's experience and cash, the energy bar, and the play button (or, at 0 energy, the
/// energy advert button). It waits off screen and slides to its open place when an area is chosen.
/// </summary>
public static class AreaPanelBuilder
{
    /// <summary>
    /// Both x values are the panel's left edge, measured from the parent's left edge. Closed at
    /// -820 with a width of 780, its right edge is at -40, out of view; a wider Size needs a lower
    /// ClosedX.
    /// </summary>
    public const float OpenX = 8f;
    public const float ClosedX = -820f;
    const float PanelY = -50f;
    public static readonly Vector2 Size = new(780f, 920f);
    static readonly Color Face = new(0.05f, 0.06f, 0.09f, 0.97f);
    static readonly Color EnergyBlue = new(0.35f, 0.8f, 1f);
    static readonly Color AdvertGreen = new(0.35f, 0.85f, 0.45f);
    /// <summary>
    /// Shared by the energy bar and the deduct mark, so moving the bar moves the mark with it.
    /// </summary>
    static readonly Vector2 EnergyBarAt = new(-40f, -305f);

    public static AreaDetailUI Build(Transform parent, MapAreaLevel map)
    {
        var panel = Picture("Area Detail Panel", parent, "panel", new Vector2(0f, 0.5f), new Vector2(ClosedX, PanelY), Size, Face);
        // The panel starts at the same ClosedX and PanelY the slide starts from, so the first play
        // begins without a jump.
        panel.raycastTarget = true;
        var rt = panel.rectTransform;
        // With the pivot on the left edge, OpenX and ClosedX hold for the edge rather than the
        // panel's centre.
        rt.pivot = new Vector2(0f, 0.5f);
        var t = panel.transform;
        var ui = panel.gameObject.AddComponent<AreaDetailUI>();
        AddSlide(panel.gameObject, rt);

        ui.areaNameTxt = Label("Area Title", t, "", 44, new Vector2(-20f, 405f), new Vector2(600f, 64f));
        Button("Close Panel Button", t, "X", Centre, new Vector2(338f, 405f), new Vector2(76f, 76f), map.CloseAreaDetailPanel, new Color(0.8f, 0.82f, 0.86f));
        ui.floorRescuedPercentage = Label("Rescued Percentage", t, "0%", 56, new Vector2(-262f, 330f), new Vector2(200f, 72f), Gold);
        ui.totalNumberLevelsTxt = Label("Rescued Floors", t, "", 26, new Vector2(96f, 330f), new Vector2(500f, 60f), alignment: TextAlignment.Left);
        // Room for four entries: 4 x 116 = 464 high, centred at 280 - 232 = 48, so the list runs
        // from 280 down to -184 and ends above the XP and cash row. Entries anchor to its top
        // edge.
        ui.content = Rect("Floor List", t, Centre, new Vector2(0f, 280f - 2f * FloorEntryTemplate.Size.Y), new Vector2(FloorEntryTemplate.Size.X, 4f * FloorEntryTemplate.Size.Y)).transform;
        ui.areaUIPrefab = FloorEntryTemplate.Template;

        Picture("XP Icon", t, "icon.xp", Centre, new Vector2(-310f, -230f), new Vector2(56f));
        ui.xpText = Label("XP Text", t, "0 / 240", 34, new Vector2(-150f, -230f), new Vector2(240f, 56f), Gold, TextAlignment.Left);
        Picture("Cash Icon", t, "icon.cash", Centre, new Vector2(70f, -230f), new Vector2(56f));
        ui.totalCashEarnedTxt = Label("Cash Text", t, "0", 34, new Vector2(220f, -230f), new Vector2(240f, 56f), Gold, TextAlignment.Left);

        Picture("Energy Icon", t, "icon.energy", Centre, new Vector2(-310f, -305f), new Vector2(56f));
        ui.energyFiller = Bar("Energy Filler", t, EnergyBarAt, new Vector2(400f, 32f), EnergyBlue);
        ui.energyTxt = Label("Energy Text", t, "", 32, new Vector2(230f, -305f), new Vector2(120f, 50f));
        // This button goes to the map rather than to the panel's component.
        map.energyRVBtn = Button("Energy Advert Button", t, "+", Centre, new Vector2(334f, -305f), new Vector2(64f, 64f), color: AdvertGreen);

        ui.playBtn = Button("Play Button", t, "PLAY", Centre, new Vector2(0f, -395f), new Vector2(520f, 96f), ui.PlayButton);
        // Takes the same place and size as the play button, so only one of the two should be
        // active at a time; the panel starts with play showing.
        ui.energyRewardBtn = Button("Energy Reward Button", t, "+1 ENERGY", Centre, new Vector2(0f, -395f), new Vector2(520f, 96f), map.OnClickGetEnergyOnRV, AdvertGreen);
        ui.energyRewardBtn.gameObject.SetActive(false);
        AddDeductMarker(ui, t);
        return ui;
    }

    // Off screen to the left when closed, at its open place when open; real time, so a paused clock cannot hold it.
    static void AddSlide(GameObject panel, RectTransform rt)
    {
        var slide = panel.AddComponent<TweenAnimation>();
        // The tween reads and writes the panel's anchored position through these two delegates, so
        // it moves in the same units as OpenX and ClosedX.
        slide.UseChannel(() => rt.anchoredPosition, v => rt.anchoredPosition = v);
        slide.from = new Vector3(ClosedX, PanelY, 0f);
        slide.to = new Vector3(OpenX, PanelY, 0f);
        slide.duration = 0.45f;
        slide.ease = Ease.OutQuad;
        slide.realTime = true;
        // Adding the slide must not open the panel: it stays closed until something plays the
        // tween.
        slide.autoPlay = false;
    }

    static void AddDeductMarker(AreaDetailUI ui, Transform t)
    {
        // The "-1" label is a child of the icon, so it moves and hides with it.
        var marker = Picture("Energy Deduct", t, "icon.energy", Centre, new Vector2(0f, -330f), new Vector2(72f));
        Label("Energy Deduct Text", marker.transform, "-1", 34, new Vector2(48f, 0f), new Vector2(70f, 50f), Gold);
        marker.gameObject.SetActive(false);
        ui.energyDeduct = marker.gameObject;
        // An empty rect that only marks a position, the centre of the energy bar, a little up and
        // left of where the marker starts.
        ui.energyDeductTweenPos = Rect("Energy Deduct Mark", t, Centre, EnergyBarAt, new Vector2(10f)).gameObject;
    }
}
