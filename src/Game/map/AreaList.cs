using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Map;

/// <summary>The areas of the map in map order, as the assets folder's Areas.json lists them.</summary>
public sealed class AreaList
{
    public const string Path = "Areas";

    public List<Area> areas = new();

    /// <summary>
    /// The run's areas: the same objects on every visit to the map, so what the map changes in them lasts
    /// until the app ends. A missing or unreadable list leaves the map empty and says so.
    /// </summary>
    public static List<Area> Load()
    {
        var catalog = AssetCatalog.Current;
        if (catalog.HasResource(Path) && catalog.Load<AreaList>(Path) is { areas: { Count: > 0 } list })
        {
            list.RemoveAll(static a => a is null);
            foreach (var area in list)
            {
                area.areaMapDetails ??= new();
                area.areaMapDetails.RemoveAll(static f => f is null);
                area.areaMapInfo ??= new();
            }
            if (list.Count > 0) return list;
        }
        const string message = "The list of areas (content/assets/Areas.json) is missing or unreadable: the map shows no areas.";
        Debug.LogError(message);
        Notices.Post(message);
        return new();
    }
}
