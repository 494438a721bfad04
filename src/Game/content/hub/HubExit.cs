/*
 * Builds the exit as one object holding a trigger volume, the menu-loading component, the pad, the
 * sign and the lights. Since everything hangs under that object, switching it on reveals the
 * lights and arms the trigger together. It is returned switched off, and the caller must keep the
 * reference to activate it later.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;
using static TowerSweep.Game.Content.Building.OfficeKit;

namespace TowerSweep.Game.Content.Hub;

/// <summary>The lift lobby's way out: a lit pad with an exit sign over the lift, hidden until the player is suited.</summary>
public static class HubExit
{
    public static GameObject Place(Transform parent)
    {
        var exit = new GameObject(HubNames.ExitTrigger, parent) { layer = KitLayers.Trigger };
        exit.transform.Position = HubLayout.ExitPad;
        var volume = exit.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2.6f, 2f, 2f);
        volume.center = new Vector3(0f, 1f, 0f);
        exit.AddComponent<TriggerMainMenuActivation>();

        var green = OfficePalette.Marker;
        var t = exit.transform;
        Shape(t, "Exit Pad", PrimitiveShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.04f, 2f), new Material(green, green * 0.6f, true));
        Shape(t, "Exit Glow", PrimitiveShape.Box, new Vector3(0f, 0.2f, 0f), new Vector3(2.7f, 0.4f, 2.1f), new Material(green.WithAlpha(0.12f), Color.black, true));
        var sign = new Color(0.15f, 0.95f, 0.3f);
        // Offsets are measured from the pad, so the walls' positions are converted: 28 - 25.4 -
        // 0.2 = 2.4 m north, which puts the sign at z = 27.8, just in front of the lift wall.
        float toWall = HubLayout.LobbyEnd - HubLayout.ExitPad.Z - 0.2f;
        Shape(t, "Exit Sign", PrimitiveShape.Box, new Vector3(0f, 2.7f, toWall), new Vector3(0.9f, 0.3f, 0.06f), new Material(sign, sign, false));
        foreach (var side in new[] { -1f, 1f })
            Shape(t, "Lift Light", PrimitiveShape.Box, new Vector3(side * 1.3f, 1.2f, toWall), new Vector3(0.08f, 2.4f, 0.06f), new Material(sign, sign * 0.8f, false));
        // The dressing room's side of the exit lights up too, so the way out shows from the pod.
        float toDoor = HubLayout.RoomEnd - HubLayout.ExitPad.Z - 0.26f;
        // The offset is negative, 22 - 25.4 - 0.26 = -3.66, giving z = 21.74 on the room's side of
        // the wall. The bar's 2.3 m width matches the outer edges of the two uprights below it.
        Shape(t, "Exit Door Light", PrimitiveShape.Box, new Vector3(0f, 2.45f, toDoor), new Vector3(2.3f, 0.1f, 0.04f), new Material(sign, sign * 0.8f, false));
        foreach (var side in new[] { -1f, 1f })
            Shape(t, "Exit Door Light", PrimitiveShape.Box, new Vector3(side * 1.1f, 1.2f, toDoor), new Vector3(0.1f, 2.4f, 0.04f), new Material(sign, sign * 0.8f, false));
        exit.SetActive(false);
        return exit;
    }
}
