/*
 * Each Draw reads the focused button afresh and converts its canvas rectangle to window pixels, so
 * the ring follows focus, layout and window size with no state of its own.
 */
using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;

namespace TowerSweep.Desktop.Ui;

/// <summary>A gold ring round the button the gamepad's focus is on, drawn over the game's own screens.</summary>
internal sealed class FocusRing(World world)
{
    const float Margin = 6f;
    const float Thickness = 4f;
    static readonly Raylib_cs.Color Gold = new(255, 200, 64, 255);

    public void Draw()
    {
        if (MenuFocus.Focused is not { } button || !button || !button.IsInteractable() || !button.gameObject.ActiveInHierarchy) return;
        if (button.GetComponent<RectTransform>() is not { } rt) return;
        var space = new WindowSpace(UISystem.For(world).ScaleFactor, Screen.Height);
        var r = rt.CanvasRect;
        // Canvas y runs up and window y runs down, so the top edge is yMax.
        var topLeft = space.ToWindow(new Vector2(r.xMin, r.yMax));
        var size = new Vector2(r.width, r.height) * space.Scale;
        // Margin is in window pixels, unscaled; a 360 by 140 button at scale 1 gets a 372 by 152
        // box.
        var box = new Rectangle(topLeft.X - Margin, topLeft.Y - Margin, size.X + 2f * Margin, size.Y + 2f * Margin);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.3f, 6, Thickness, Gold);
    }
}
