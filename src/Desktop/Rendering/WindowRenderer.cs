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
    readonly SpriteAtlas atlas;
    readonly FontBook fonts;
    readonly DamageNumberPainter numbers;

    public WindowRenderer(World world, PressedButtons pressed)
    {
        // The view test hooks the draw stage when the registry is made (by the 3D renderer), so it runs first.
        Scene = new Renderer3D(world);
        atlas = new SpriteAtlas(SpriteSheet.Paint());
        fonts = new FontBook(FontBook.DefaultFile);
        var texts = new TextPainter(fonts);
        numbers = new DamageNumberPainter(texts);
        Interface = new UiRenderer(world, pressed, atlas, texts);
        world.AddStage(FrameStage.Draw, Draw);
    }

    public Renderer3D Scene { get; }
    public UiRenderer Interface { get; }

    void Draw()
    {
        Scene.Draw();
        numbers.Draw(Scene.LastView);
        Interface.Draw();
    }

    public void Dispose()
    {
        fonts.Dispose();
        atlas.Dispose();
        Scene.Dispose();
    }
}
