using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Settings;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Keeps a marker in its role's colour (the guiding green, the warning red) or, with the colour-blind
/// palette, in blue and orange, which the common forms of colour blindness still tell apart. Its alpha
/// stays whatever the marker's view made it.
/// </summary>
public class MarkerColour : Component
{
    public static readonly Color SafeGuide = new(0f, 0.45f, 0.7f);
    public static readonly Color SafeWarning = new(0.9f, 0.62f, 0f);

    public Image? image;
    public Color usual = Color.white;
    public bool warning;

    // Hidden markers follow too, so one that shows later already has the right colour.
    public override void Awake() => Settings.Settings.Changed += Follow;

    public override void Start() => Follow(Settings.Settings.Current);

    public override void OnDestroy() => Settings.Settings.Changed -= Follow;

    void Follow(GameSettings settings)
    {
        if (image is null) return;
        var c = settings.colourBlindSafe ? (warning ? SafeWarning : SafeGuide) : usual;
        image.color = c.WithAlpha(image.color.a);
    }
}
