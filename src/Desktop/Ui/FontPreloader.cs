using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// Each time a scene has loaded, asks the font book for the resting size of every text in it, the panels
/// not shown yet included, and then loads one of those sizes a frame: a panel opening later finds its font
/// ready instead of loading it in the frame it first shows.
/// </summary>
internal sealed class FontPreloader : IDisposable
{
    readonly World world;
    readonly FontBook fonts;

    public FontPreloader(World world, FontBook fonts)
    {
        this.world = world;
        this.fonts = fonts;
        SceneManager.sceneLoaded += WantSizesOf;
        WantSizes();
    }

    /// <summary>Once a frame, after it is shown.</summary>
    public void Frame() => fonts.LoadOneWanted();

    void WantSizesOf(Scene _) => WantSizes();

    void WantSizes()
    {
        float scale = UISystem.For(world).ScaleFactor * TextScale.Factor;
        foreach (var text in world.FindObjects<Text>(includeInactive: true)) fonts.Want(text.fontSize * scale);
    }

    public void Dispose() => SceneManager.sceneLoaded -= WantSizesOf;
}
