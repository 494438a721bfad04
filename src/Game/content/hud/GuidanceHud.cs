using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Session;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// What shows a newcomer the way on a floor: the objective pointer (green), the markers and arcs for
/// shooters (red), the controls hint of the first seconds, and the controls panel that F1 and the pause
/// panel's "?" open. The pointer, markers and hint live in the player's display, so cutscenes hide them;
/// the panel covers everything.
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

    /// <summary>What each control does on the desktop; the hint shows the first <see cref="HintRows"/>.</summary>
    public static readonly (string action, string how)[] Controls =
    [
        ("Move", "W A S D, or drag on the left"),
        ("Look", "right mouse button, or drag on the right"),
        ("Fire", "by itself while the crosshair is on an enemy"),
        ("Reload", "by itself when empty, or the reload button"),
        ("Pause", "Escape, or the pause button"),
        ("Controls", "F1, or ? on the pause panel"),
    ];
    public const int HintRows = 4;

    const int RowFont = 30;
    const float RowHeight = 50f;
    const float ActionWidth = 170f;
    const float HowWidth = 760f;

    public static void Build(FloorHud hud, Transform root)
    {
        BuildHint(hud.playerUI.transform);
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
            Recolour(arc, WarningRed);
            warnings.arcs[i] = arc;
            warnings.edgeMarkers[i] = Marker($"Shooter Marker {i}", guidance.transform, WarningRed, 84f);
        }

        var help = BuildHelp(root);
        hud.helpButton.onClick.AddPersistentListener(help.Open);
    }

    /// <summary>The pause panel's "?", in the top right corner of its box.</summary>
    public static Button HelpButton(Transform pauseBox) =>
        Button("Help Button", pauseBox, "?", TopRight, new Vector2(-80f, -80f), new Vector2(100f), color: new Color(0.8f, 0.82f, 0.86f));

    // Drawn pointing right at its centre; the views move and turn it.
    static Image Marker(string name, Transform parent, Color color, float size) =>
        Recolour(Picture(name, parent, ArrowSprite, Vector2.Zero, Vector2.Zero, new Vector2(size), color), color);

    // The colour-blind palette swaps the marker green and the warning red for a pair that stays apart.
    static Image Recolour(Image image, Color usual)
    {
        var recolour = image.gameObject.AddComponent<MarkerColour>();
        recolour.image = image;
        recolour.usual = usual;
        recolour.warning = usual == WarningRed;
        return image;
    }

    static void BuildHint(Transform playerUI)
    {
        float height = 130f + HintRows * RowHeight;
        var box = Panel("Controls Hint", playerUI, new Vector2(0.5f, 0f), new Vector2(0f, 40f + height / 2f), new Vector2(ActionWidth + HowWidth + 80f, height));
        box.gameObject.AddComponent<CanvasGroup>();
        box.gameObject.AddComponent<ControlsHint>();
        Label("Controls Hint Title", box.transform, "CONTROLS", 30, new Vector2(0f, height / 2f - 36f), 400f, Gold);
        Rows(box.transform, HintRows, height / 2f - 84f);
        Label("Controls Hint Footer", box.transform, "F1 shows them again", 30, new Vector2(0f, -height / 2f + 30f), 600f, new Color(0.8f, 0.82f, 0.86f));
    }

    static ControlsHelp BuildHelp(Transform root)
    {
        var holder = Stretch("Controls Help", root);
        var help = holder.gameObject.AddComponent<ControlsHelp>();
        // Catches the taps meant for what lies under it.
        var dim = Stretch("Controls Help Panel", holder.transform).gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        help.panel = dim.gameObject;

        float height = 300f + Controls.Length * RowHeight;
        var box = Panel("Controls Help Box", dim.transform, Centre, Vector2.Zero, new Vector2(ActionWidth + HowWidth + 120f, height), new Color(0.05f, 0.06f, 0.09f, 0.94f));
        Label("Controls Help Title", box.transform, "CONTROLS", 56, new Vector2(0f, height / 2f - 60f), 600f, Color.white);
        Rows(box.transform, Controls.Length, height / 2f - 140f);
        Button("Close Help Button", box.transform, "CLOSE", Centre, new Vector2(0f, -height / 2f + 80f), new Vector2(330f, 100f), help.Close);
        dim.gameObject.SetActive(false);
        return help;
    }

    static void Rows(Transform box, int count, float top)
    {
        float left = -(ActionWidth + HowWidth) / 2f;
        for (int i = 0; i < count; i++)
        {
            var (action, how) = Controls[i];
            float y = top - i * RowHeight;
            Label($"{action} Control", box, action, RowFont, new Vector2(left + ActionWidth / 2f, y), new Vector2(ActionWidth, RowHeight), Gold, TextAlignment.Left);
            Label($"{action} How", box, how, RowFont, new Vector2(left + ActionWidth + HowWidth / 2f, y), new Vector2(HowWidth, RowHeight), alignment: TextAlignment.Left);
        }
    }
}
