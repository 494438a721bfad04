using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Where a text draws in the window and at what size. The font follows the scale its panel is drawn at,
/// so a panel scaling or popping in shows its text laid out as at full size, only smaller: the box and
/// the font shrink together and no line breaks where it would not at rest.
/// </summary>
internal readonly record struct TextBox(Vector2 TopLeft, Vector2 Size, float EmPixels)
{
    public static TextBox Of(Text text, WindowSpace space)
    {
        var rt = text.rectTransform;
        var r = rt.CanvasRect;
        float restHeight = rt.rect.height;
        float drawnScale = restHeight > 0f ? r.height / restHeight : 1f;
        return new TextBox(
            space.ToWindow(new Vector2(r.xMin, r.yMax)),
            new Vector2(r.width, r.height) * space.Scale,
            text.fontSize * space.Scale * drawnScale * TextScale.Factor);
    }
}
