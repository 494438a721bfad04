using Raylib_cs;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The notices showing, drawn last over everything: white text in a dark translucent box at the bottom
/// centre of the window, the newest lowest. Text never gets smaller than <see cref="MinTextPixels"/>.
/// </summary>
internal sealed class NoticeOverlay(TextPainter texts)
{
    public const float MinTextPixels = 16f;
    const float TextShareOfHeight = 0.025f;
    const float PaddingShare = 0.6f;
    const float GapShare = 0.4f;
    /// <summary>From the window's bottom edge to the lowest box, in text heights.</summary>
    public const float BottomMarginShare = 2f;

    public static readonly Color Box = new(0, 0, 0, 190);
    public static readonly Color Ink = Color.White;

    public static float TextPixels(int windowHeight) => Math.Max(MinTextPixels, windowHeight * TextShareOfHeight);

    public void Draw()
    {
        var showing = Notices.Showing;
        if (showing.Count == 0) return;
        int width = Screen.Width, height = Screen.Height;
        float em = TextPixels(height), pad = em * PaddingShare;
        float maxText = width - 4f * pad;
        float bottom = height - em * BottomMarginShare;
        for (int i = showing.Count - 1; i >= 0; i--)
        {
            var size = texts.Measure(showing[i], em, maxText);
            var box = new Rectangle((width - size.X) / 2f - pad, bottom - size.Y - 2f * pad, size.X + 2f * pad, size.Y + 2f * pad);
            Raylib.DrawRectangleRounded(box, 0.3f, 6, Box);
            texts.Draw(showing[i], em, new Vector2((width - maxText) / 2f, box.Y + pad), new Vector2(maxText, size.Y), TextAlignment.Top, Ink);
            bottom = box.Y - em * GapShare;
        }
    }
}
