using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// The player's rescue marker: a small trigger tagged "HostageRescue" carried under the player, whose
/// arrival in the rescue zone is the rescue touch (the zone then hides it, so the touch happens once).
/// </summary>
public static class RescueMarkerTemplate
{
    public static readonly Template Template = new("Rescue Marker", parent =>
    {
        var root = new GameObject("Rescue Marker", parent) { tag = HostageRescueZoneTrigger.RescueTag, layer = KitLayers.Trigger };
        root.transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.3f;
        return root;
    });
}
