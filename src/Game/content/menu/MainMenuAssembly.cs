using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Shop;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using static TowerSweep.Game.Content.Hud.HudParts;
using UiMaterial = TowerSweep.Engine.UI.Material;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// The main menu, built in steps: the services every scene carries and the economy first (so the
/// energy pool is there when the panel hands it its bar), then the map with its areas, the area panel,
/// and the frame around them with the wiring between the pieces.
/// </summary>
public sealed class MainMenuAssembly
{
    public const string OutlineMaterialName = "UI/Outline";
    /// <summary>The map camera's orthographic size at which the map is drawn at its own scale.</summary>
    public const float FullViewSize = 8f;
    public const float ClosestViewSize = 5f;
    static readonly Color Backdrop = new(0.15f, 0.19f, 0.19f);

    Transform mapsPanel = null!;
    MapAreaLevel map = null!;
    AreaDetailUI panel = null!;

    public void Services()
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.transform.Position = new Vector3(0f, 1.6f, -3f);
        FlowContent.Place(BuildIndex.MainMenu);
        new GameObject("Economy Manager").AddComponent<EconomyManager>();
    }

    public void Map()
    {
        var canvas = new GameObject("Menu Canvas").AddComponent<Canvas>();
        mapsPanel = Stretch("Maps Panel", canvas.transform).transform;
        // Under the map, so the guns shop's stage shows through once the map is put away.
        Stretch("Menu Backdrop", mapsPanel).gameObject.AddComponent<Image>().color = Backdrop;

        var mapRect = Rect("Map", mapsPanel, Centre, Vector2.Zero, MapDrawing.Size);
        map = mapRect.gameObject.AddComponent<MapAreaLevel>();
        MapDrawing.Draw(mapRect.transform);
        map.areas = AreaList.Load();
        map.levelStates = AreaSpots.Place(mapRect.transform, map.areas, map);
        map.mapMover = mapRect.gameObject.AddComponent<MapMover>();
        var reach = (MapDrawing.Size - Canvas.ReferenceResolution) / 2f;
        map.mapMover.minPosition = -reach;
        map.mapMover.maxPosition = reach;
        PlaceMapCamera(mapRect);
    }

    public void Panel()
    {
        var overlay = MenuFrameBuilder.Overlay("Map Overlay", mapsPanel, 0.35f);
        panel = AreaPanelBuilder.Build(mapsPanel, map);
        panel.mapOverlay = overlay;
        map.areaDetailUI = panel;
    }

    public void Frame()
    {
        var (select, guns) = MenuFrameBuilder.BottomBar(mapsPanel, map);
        panel.selectAreaBtn = select;
        panel.weaponSelecteBtn = guns;
        map.selectAreaBtnImg = select.GetComponent<Image>();
        map.outlineMat = OutlineMaterial();

        MenuFrameBuilder.Header("Map Header", mapsPanel, mapsPanel.gameObject, map, withBack: false);
        map.lockedAreaAlertPanel = MenuFrameBuilder.LockedAreaAlert(mapsPanel);
        var overlayBG = MenuFrameBuilder.Overlay("Map Overlay BG", mapsPanel, 0.5f);
        overlayBG.AddComponent<Button>().onClick.AddPersistentListener(map.DismissOverlay);
        overlayBG.SetActive(false);
        map.mapOverlayBG = overlayBG;

        var shop = ShopScreen.Build(mapsPanel.parent!, mapsPanel.gameObject);
        shop.MapsBGGO = map;
        shop.gunAlertIconGO = MenuFrameBuilder.GunAlertIcon(guns);
        map.GunsSelectionUI = shop;
        map.gunsPanel = shop.transform.parent!.gameObject;

        MenuTutorial.Place(mapsPanel.parent!, panel, select, guns, map.energyRVBtn, shop);
    }

    // The wheel zooms the map in from its own scale, up to 1.6 times.
    static void PlaceMapCamera(RectTransform mapRect)
    {
        var go = new GameObject("Map Camera");
        go.transform.Position = new Vector3(0f, 20f, 0f);
        go.transform.Rotation = MathX.Euler(90f, 0f, 0f);
        var camera = go.AddComponent<MapCamera>();
        camera.map = mapRect;
        camera.fullViewSize = FullViewSize;
        camera.orthographicSize = FullViewSize;
        var zoom = go.AddComponent<PinchZoom>();
        zoom.mapcamera = camera;
        zoom.zoomOutMin = ClosestViewSize;
        zoom.zoomOutMax = FullViewSize;
    }

    static UiMaterial OutlineMaterial()
    {
        var outline = new UiMaterial(OutlineMaterialName);
        outline.SetColor(UiMaterial.OutlineColor, new Color(1f, 0.95f, 0.75f, 0.6f));
        outline.SetFloat(UiMaterial.OutlineWidth, 8f);
        return outline;
    }
}
