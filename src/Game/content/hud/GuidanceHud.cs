using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// What shows a newcomer the way on a floor: the objective pointer (green), and the markers and arcs for
/// shooters (red). They live in the player's display, so cutscenes hide them.
/// </summary>
public static class GuidanceHud
{
    public const string ArrowSprite = "arrow";
    public const string ArcSprite = "ring";
    public const int ShooterSlots = 3;
    /// <summary>How much of the ring a hit arc covers.</summary>
    public const float ArcShare = 0.13f;

    public static readonly Color MarkerGreen = new(0.2f, 1f, 0.35f, 0.95f);
    public static readonly Color WarningRed = new(1f, 0.16f, 0.12f, 0.95f);

    public static void Build(FloorHud hud, Transform root)
    {
        var guidance = Stretch("Guidance", hud.playerUI.transform);
        var pointer = guidance.gameObject.AddComponent<ObjectivePointer>();
        var view = guidance.gameObject.AddComponent<ObjectivePointerView>();
        view.pointer = pointer;
        view.arrow = Marker("Objective Pointer", guidance.transform, MarkerGreen, 96f);

        var warnings = guidance.gameObject.AddComponent<ShooterWarnings>();
        warnings.arcs = new Image[ShooterSlots];
        warnings.edgeMarkers = new Image[ShooterSlots];
        for (int i = 0; i < ShooterSlots; i++)
        {
            var arc = Picture($"Hit Arc {i}", guidance.transform, ArcSprite, Centre, Vector2.Zero, new Vector2(440f), WarningRed);
            arc.fillMethod = FillMethod.Radial360;
            arc.fillOrigin = FillOrigin.Top;
            arc.fillAmount = ArcShare;
            warnings.arcs[i] = arc;
            warnings.edgeMarkers[i] = Marker($"Shooter Marker {i}", guidance.transform, WarningRed, 84f);
        }
    }

    // Drawn pointing right at its centre; the views move and turn it.
    static Image Marker(string name, Transform parent, Color color, float size) =>
        Picture(name, parent, ArrowSprite, Vector2.Zero, Vector2.Zero, new Vector2(size), color);
}
