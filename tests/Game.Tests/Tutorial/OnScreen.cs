using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Tutorial;

/// <summary>Whether a piece of the display is whole inside the window, as a player sees it.</summary>
static class OnScreen
{
    public static void AssertWhole(GameHost host, RectTransform piece, string what)
    {
        var screen = new Rect(Vector2.Zero, UISystem.For(host.World).CanvasSize);
        var at = piece.CanvasRect;
        Assert.True(screen.Contains(at.min) && screen.Contains(at.max), $"{what} at {at} is cut by the screen {screen}");
    }
}
