/*
 * Places one tappable spot on the map per area and returns their AreaLevelStates in the same order
 * as the areas, so an index means the same area in both lists. Place calls Spot for each area;
 * Spot builds the hit surface, picture, plate and name, and EnemyIcon adds the animated badge. A
 * tap passes the area's index to MapAreaLevel.SelectArea. MainMenuAssembly sets the map's areas
 * before calling Place and stores the returned list on the same map.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Map;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// Each area's spot on the avenue: its building over a name plate, the enemy badge above, and a button the
/// size of it all that chooses the area. Open areas after the first get their look from the map itself;
/// the scene draws them locked, and the first open.
/// </summary>
public static class AreaSpots
{
    public static readonly Vector2 SpotSize = new(360f, 520f);
    static readonly Vector2 BuildingSize = new(300f, 386f);
    static readonly Color LockedName = new(0.62f, 0.65f, 0.72f);

    public static string ButtonName(int areaIndex) => $"Area {areaIndex} Button";

    public static List<AreaLevelStates> Place(Transform map, IReadOnlyList<Area> areas, MapAreaLevel mapAreaLevel)
    {
        var states = new List<AreaLevelStates>();
        for (int i = 0; i < areas.Count; i++) states.Add(Spot(map, areas[i], i, mapAreaLevel));
        return states;
    }

    static AreaLevelStates Spot(Transform map, Area area, int index, MapAreaLevel mapAreaLevel)
    {
        var info = area.areaMapInfo;
        // Any area but the first starts with the locked look, even if its own data says it is
        // open; the first needs locked to be false too.
        bool open = index == 0 && !info.locked;
        // Areas beyond the listed spots continue to the right in steps of 700 from the last one:
        // with three spots, index 3 lands at 700 + 700 = 1400.
        float x = index < MapDrawing.SpotX.Length ? MapDrawing.SpotX[index] : MapDrawing.SpotX[^1] + 700f * (index - MapDrawing.SpotX.Length + 1);
        // The picture is fully transparent and serves only as the tap surface; the visible parts
        // are its children.
        var hit = Picture(ButtonName(index), map, "white", Centre, new Vector2(x, -30f), SpotSize, Color.clear);
        hit.raycastTarget = true;
        int chosen = index;
        hit.gameObject.AddComponent<Button>().onClick.AddPersistentListener(() => mapAreaLevel.SelectArea(chosen));
        var t = hit.transform;

        var spot = hit.gameObject.AddComponent<AreaLevelStates>();
        // An area without a picture for this state falls back to the plain "white" sprite, and the
        // plate below to "panel". Only null triggers this, not an empty name.
        spot.areaImg = Picture("Area Picture", t, (open ? info.areaUnLockedBg : info.areaLockedBg) ?? "white", Centre, new Vector2(0f, 40f), BuildingSize);
        spot.areaNameContainerImg = Picture("Area Name Plate", t, (open ? info.areaNameContainerUnlocked : info.areaNameContainerLocked) ?? "panel", Centre, new Vector2(0f, -190f), new Vector2(340f, 76f));
        spot.areaNameTxt = Label("Area Name", t, open ? info.areaName : "LOCKED", 30, new Vector2(0f, -190f), new Vector2(290f, 60f), open ? Color.white : LockedName);
        spot.enemyIcon = EnemyIcon(t, open);
        return spot;
    }

    static GameObject EnemyIcon(Transform spot, bool shown)
    {
        var icon = Picture("Enemy Icon", spot, "icon.target", Centre, new Vector2(120f, 230f), new Vector2(88f));
        var animator = icon.gameObject.AddComponent<Animator>();
        // Unscaled time keeps the badge pulsing while the game clock is stopped.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = AreaIconPulse.Controller();
        icon.gameObject.AddComponent<AreaIconPulse>().animator = animator;
        // The badge is built for locked areas too, only hidden, so enemyIcon is set for each spot.
        icon.gameObject.SetActive(shown);
        return icon.gameObject;
    }
}
