using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Tutorial;

namespace TowerSweep.Game.Autoplay;

/// <summary>
/// A lesson's spotlight over the menus: taps inside its hole, where the lesson points, which lets the tap
/// through to the control under it.
/// </summary>
public sealed class SpotlightStage(Touch touch) : IAutoplayStage
{
    const string Hole = SpotlightTemplate.MaskName;
    // The spotlight settles over its target a moment after it appears.
    const double SettleSeconds = 0.3;
    GameObject? seen;

    public string Name => "spotlight";

    public string Waiting => $"the spotlight's target ({touch.Refused})";

    public bool Shows() => touch.Shown(Hole);

    public void Act()
    {
        var hole = touch.World.Find(Hole)!;
        if (!ReferenceEquals(hole, seen))
        {
            seen = hole;
            touch.Rest(SettleSeconds);
        }
        var rt = RectTransform.Of(hole);
        touch.TapAt(rt.LocalToCanvas(rt.rect.center), "the spotlight");
    }
}
