using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Session;

/// <summary>
/// Colours an image by the picture it shows, for screens whose game code only swaps pictures: the
/// outcome screen's background turns warm gold for a win and red for a loss.
/// </summary>
public sealed class SpriteTint : Component
{
    public Image? image;
    public readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    string? shown;

    public override void LateUpdate()
    {
        if (image == null || image.sprite == shown) return;
        shown = image.sprite;
        if (shown is not null && colors.TryGetValue(shown, out var color)) image.color = color;
    }
}
