using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// What shows a newcomer the way on a floor: the objective pointer (green). It lives in the player's
/// display, so cutscenes hide it.
/// </summary>
public static class GuidanceHud
{
    public const string ArrowSprite = "arrow";

    public static readonly Color MarkerGreen = new(0.2f, 1f, 0.35f, 0.95f);

    public static void Build(FloorHud hud, Transform root)
    {
        var guidance = Stretch("Guidance", hud.playerUI.transform);
        var pointer = guidance.gameObject.AddComponent<ObjectivePointer>();
        var view = guidance.gameObject.AddComponent<ObjectivePointerView>();
        view.pointer = pointer;
        view.arrow = Marker("Objective Pointer", guidance.transform, MarkerGreen, 96f);
    }

    // Drawn pointing right at its centre; the views move and turn it.
    static Image Marker(string name, Transform parent, Color color, float size) =>
        Picture(name, parent, ArrowSprite, Vector2.Zero, Vector2.Zero, new Vector2(size), color);
}
