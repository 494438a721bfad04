using System.Numerics;
using TowerSweep.Desktop.Input;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Tests;

public class MousePointerTests
{
    /// <summary>Feeds one frame: its edges ('p' a press, 'l' a lift, in order), the button state raylib shows, whether the mouse is over the window, and where.</summary>
    static void Frame(MousePointer mouse, IPointerSink sink, string edges, bool downNow, float x, bool overWindow = true)
    {
        var frame = new ButtonEdges();
        foreach (char c in edges) frame.Add(c == 'p');
        mouse.Update(frame, downNow, overWindow, new Vector2(x, 500f), sink);
    }

    [Fact]
    public void A_press_and_lift_within_one_frame_reach_a_button_as_down_then_up_and_click_it()
    {
        World.Current?.Retire();
        ClassState.Reset(typeof(World).Assembly);
        var world = new World { ExceptionPolicy = ExceptionPolicy.Rethrow };
        Screen.SetSize(1920, 1080);
        var ui = UISystem.For(world);
        var image = new GameObject("Play", new GameObject("Canvas").AddComponent<Canvas>().transform).AddComponent<Image>();
        image.rectTransform.sizeDelta = new Vector2(400f, 200f);
        var button = image.gameObject.AddComponent<Button>();
        var phases = new List<string>();
        int clicks = 0;
        button.onClick.AddPersistentListener(() => clicks++);
        var sink = new UiSink(ui, phases);
        var mouse = new MousePointer();

        Frame(mouse, sink, "pl", downNow: false, x: 960f);
        world.Frame(1.0 / 60.0);

        Assert.Equal(["Down", "Up"], phases);
        Assert.Equal(1, clicks);
        Assert.False(mouse.Held);
        world.Retire();
    }

    // Frames are split by '/'; in each, 'p' is a press and 'l' a lift in order, '*' that the button shows
    // down at the frame's end, '!' that the mouse is off the window. The mouse moves 10 units right a frame.
    [Theory]
    [InlineData("p*/*/l", "down 0 10|drag 0 20|up 0 30")]
    [InlineData("plp*/l", "down 0 10|up 0 10|down 0 10|up 0 20")]
    [InlineData("p*/*/", "down 0 10|drag 0 20|up 0 30")]
    [InlineData("p!*/*/l", "")]
    [InlineData("l/p*/pl", "down 0 20|up 0 30")]
    public void Each_frames_presses_and_lifts_become_downs_and_ups_in_order(string frames, string expected)
    {
        var mouse = new MousePointer();
        var log = new PointerLog();
        var steps = frames.Split('/');
        for (int i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            Frame(mouse, log, step.Replace("*", "").Replace("!", ""), step.Contains('*'), 10f * (i + 1), overWindow: !step.Contains('!'));
        }
        Assert.Equal(expected, string.Join('|', log.Events));
    }

    /// <summary>Queues what it is given to the UI, as the window's input reader does, noting each phase.</summary>
    sealed class UiSink(UISystem ui, List<string> phases) : IPointerSink
    {
        public void Down(int pointer, Vector2 at) => Queue(PointerPhase.Down, pointer, at);
        public void Drag(int pointer, Vector2 at) => Queue(PointerPhase.Drag, pointer, at);
        public void Up(int pointer, Vector2 at) => Queue(PointerPhase.Up, pointer, at);

        void Queue(PointerPhase phase, int pointer, Vector2 at)
        {
            phases.Add(phase.ToString());
            ui.Queue(phase, at, pointer);
        }
    }
}
