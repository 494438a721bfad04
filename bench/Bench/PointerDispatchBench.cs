/*
 * Measures pointer routing from queue to click on a crowded canvas. Setup lays out the button and
 * panels, then runs one Cycle and checks that it clicked exactly once, so a layout that hides the
 * button fails before timing. Cycle queues a whole gesture and handles it in a single Dispatch.
 */
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Bench;

/// <summary>
/// One press, drag and release routed through a canvas of 300 rectangles (30 panels of 9 images), onto a
/// button drawn first, so the raycast passes every rectangle above it, on the down and again for the click.
/// </summary>
[MemoryDiagnoser]
public class PointerDispatchBench
{
    World world = null!;
    UISystem ui = null!;
    int clicks;
    static readonly Vector2 Press = new(960, 540);
    /// <summary>
    /// Panels are 200 high, so the rows cover 50 to 250, 270 to 470 and 700 to 900. The button,
    /// from 480 to 600, lies in the gap; moving a row over it would make the check in Setup throw.
    /// </summary>
    static readonly float[] Rows = [150, 370, 800];

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        Screen.SetSize(1920, 1080);
        ui = UISystem.For(world);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var button = Place(new GameObject("Button", canvas.transform).AddComponent<Image>(), Press, new(300, 120));
        button.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        for (int p = 0; p < 30; p++)
        {
            var panel = Place(new GameObject("panel " + p, canvas.transform).AddComponent<Image>(), new(100 + p % 10 * 180, Rows[p / 10]), new(160, 200));
            for (int i = 0; i < 9; i++)
                Place(new GameObject("tile " + i, panel.transform).AddComponent<Image>(), new(20 + i % 3 * 60, 30 + i / 3 * 70), new(40, 40));
        }
        Cycle();
        if (clicks != 1 || ui.Raycast(Press)?.name != "Button") throw new InvalidOperationException("the press does not reach the button");
    }

    /// <summary>
    /// Both anchors sit on the parent's zero corner, so positions are measured from there and
    /// sizeDelta is the full size.
    /// </summary>
    static Image Place(Image image, Vector2 centre, Vector2 size)
    {
        var rt = image.rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        return image;
    }

    [Benchmark]
    public int Cycle()
    {
        ui.Queue(PointerPhase.Down, Press);
        // The release lands 3 across and 2 up or down from the press, well within the 300 by 120
        // button, so it still counts as a click.
        ui.Queue(PointerPhase.Drag, Press + new Vector2(3, 2));
        ui.Queue(PointerPhase.Up, Press + new Vector2(3, 2));
        ui.Dispatch();
        return clicks;
    }
}
