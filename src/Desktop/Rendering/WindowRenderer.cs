using System.Diagnostics;
using TowerSweep.Desktop.Pictures;
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Everything the window paints at the world's draw stage, in order: the 3D view with its outlines, the
/// floating damage numbers, then the interface on top.
/// </summary>
internal sealed class WindowRenderer : IDisposable
{
    readonly DamageNumberPainter numbers;

    /// <param name="graphics">The 3D view's GPU side, made and warmed up ahead; the renderer owns it from here.</param>
    /// <param name="sheet">The sprite sheet, read or painted ahead (<see cref="SpriteSheetCache.Load"/>).</param>
    public WindowRenderer(World world, PressedButtons pressed, SceneGraphics graphics, SpriteSheet sheet)
    {
        // The view test hooks the draw stage when the registry is made (by the 3D renderer), so it runs first.
        Scene = new Renderer3D(world, graphics);
        Atlas = new SpriteAtlas(sheet);
        Fonts = new FontBook(FontBook.DefaultFile);
        var texts = new TextPainter(Fonts);
        numbers = new DamageNumberPainter(world, texts);
        Interface = new UiRenderer(world, pressed, Atlas, texts);
        world.AddStage(FrameStage.Draw, Draw);
    }

    public Renderer3D Scene { get; }
    public UiRenderer Interface { get; }
    public SpriteAtlas Atlas { get; }
    public FontBook Fonts { get; }

    /// <summary>How long the last frame's interface took to submit, for the benchmark.</summary>
    public TimeSpan LastInterfaceTime { get; private set; }

    void Draw()
    {
        Scene.Draw();
        numbers.Draw(Scene.LastView);
        long start = Stopwatch.GetTimestamp();
        Interface.Draw();
        LastInterfaceTime = Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        Interface.Dispose();
        Fonts.Dispose();
        Atlas.Dispose();
        Scene.Dispose();
    }
}
