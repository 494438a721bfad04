/*
 * Queues pointer events on the UI system and checks which object receives them, what data they
 * carry and when clicks fire. Events wait in the queue until a step or a direct Dispatch delivers
 * them. A raycast finds the topmost graphic, and the press then goes to that object or to an
 * ancestor able to handle it. PointerLog and the click lists from the fixture record what arrived,
 * and Pointer holds the state that components read during the frame.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class PointerRoutingTests : UIFixture
{
    static readonly Vector2 Spot = new(500, 500);

    /// <summary>
    /// The main canvas has order 0, so an overlay at -1 loses to it and one at 1 wins. At equal
    /// order the canvas created later is on top. Within a canvas the last sibling wins, which is
    /// why moving "front" first hands the press to "back".
    /// </summary>
    [Theory]
    [InlineData(-1, false, "front")]
    [InlineData(-1, true, "back")]
    [InlineData(1, false, "overlay")]
    [InlineData(0, false, "overlay")]
    public void The_topmost_target_takes_the_press_by_canvas_order_then_sibling_order(int overlaySort, bool frontMovedFirst, string expected)
    {
        var main = NewCanvas("Main");
        var back = ImageBox("back", main, Spot, new(200, 200)).gameObject.AddComponent<PointerLog>();
        var front = ImageBox("front", main, Spot, new(100, 100)).gameObject.AddComponent<PointerLog>();
        var overlay = ImageBox("overlay", NewCanvas("Overlay", overlaySort), Spot, new(50, 50)).gameObject.AddComponent<PointerLog>();
        if (frontMovedFirst) front.transform.SetAsFirstSibling();

        Tap(Spot);

        var receivers = new[] { back, front, overlay }.Where(l => l.events.Count > 0).Select(l => l.name);
        Assert.Equal([expected], receivers);
        Assert.Equal(expected, ui.Raycast(Spot)?.name);
    }

    /// <summary>
    /// The popup spans the whole screen and its icon lies right over the button. When the cover
    /// blocks, the icon takes the hit but has no handler, so the events climb to the log on the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData("blocks", false)]
    [InlineData("group lets rays through", true)]
    [InlineData("raycast target off", true)]
    [InlineData("cover inactive", true)]
    [InlineData("graphic disabled", true)]
    [InlineData("group disabled", false)]
    public void A_cover_that_does_not_catch_rays_lets_the_tap_through_to_the_button_below(string cover, bool clicked)
    {
        var canvas = NewCanvas();
        var (_, clicks) = ButtonBox("Play", canvas, Spot, new(200, 80));
        var panel = ImageBox("Popup", canvas, new(960, 540), new(1920, 1080));
        var panelLog = panel.gameObject.AddComponent<PointerLog>();
        var icon = ImageBox("Popup icon", panel, Spot, new(60, 60));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        switch (cover)
        {
            case "group lets rays through": group.blocksRaycasts = false; break;
            // Both graphics need switching off, since either one left on would still catch the
            // tap.
            case "raycast target off": panel.raycastTarget = icon.raycastTarget = false; break;
            case "cover inactive": panel.gameObject.SetActive(false); break;
            case "graphic disabled": panel.Enabled = icon.Enabled = false; break;
            // Disabling the group cancels its blocksRaycasts = false, so the popup blocks again.
            case "group disabled": group.blocksRaycasts = false; group.Enabled = false; break;
        }

        Tap(Spot);

        Assert.Equal(clicked ? ["Play"] : [], clicks);
        Assert.Equal(clicked ? [] : ["down <500, 500>", "up <500, 500>", "click"], panelLog.events);
    }

    [Fact]
    public void A_press_on_a_buttons_icon_or_label_clicks_the_button()
    {
        // The button's bottom-left corner is at (350, 450), which puts the icon's centre at (400,
        // 500), the point of the first tap.
        var (button, clicks) = ButtonBox("Buy", NewCanvas(), Spot, new(300, 100));
        ImageBox("coin icon", button, new(50, 50), new(40, 40));
        var label = RectTransform.Create("label", button.transform).gameObject.AddComponent<Text>();
        label.text = "Buy";

        Tap(new(400, 500));
        Tap(Spot);

        Assert.Equal(["Buy", "Buy"], clicks);
        // The raycast still names the icon, as finding the button above it is a separate step from
        // finding the graphic.
        Assert.Equal("coin icon", ui.Raycast(new(400, 500))?.name);
    }

    /// <summary>
    /// Each delta is taken from the previous event, even one from an earlier step: (1500, 500) -
    /// (130, 90) = (1370, 410). The pressed object keeps the pointer after it moves over "fire",
    /// and no click follows because the release lands elsewhere.
    /// </summary>
    [Fact]
    public void Drag_and_up_go_to_the_pressed_object_with_the_movement_since_the_last_event()
    {
        var canvas = NewCanvas();
        var stick = ImageBox("stick area", canvas, new(200, 200), new(400, 400)).gameObject.AddComponent<PointerLog>();
        var other = ImageBox("fire", canvas, new(1500, 500), new(200, 200)).gameObject.AddComponent<PointerLog>();

        ui.Queue(PointerPhase.Down, new(100, 100));
        ui.Queue(PointerPhase.Drag, new(110, 100));
        Step();
        ui.Queue(PointerPhase.Drag, new(130, 90));
        ui.Queue(PointerPhase.Drag, new(1500, 500));
        ui.Queue(PointerPhase.Up, new(1500, 500));
        Step();

        Assert.Equal(
            ["down <100, 100>", "drag <10, 0> from <100, 100>", "drag <20, -10> from <100, 100>", "drag <1370, 410> from <100, 100>", "up <1500, 500>"],
            stick.events);
        Assert.Empty(other.events);
    }

    /// <summary>
    /// Releasing 50 units to the right, at (550, 500), is still on the button, which spans 400 to
    /// 600. The other release point is on "Cancel", whose clicks aren't collected.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_click_needs_down_and_up_on_the_same_interactable_button(bool buttonInteractable, bool groupInteractable, bool upOnButton, bool clicked)
    {
        var canvas = NewCanvas();
        var panel = Box("panel", canvas, new(960, 540), new(1920, 1080));
        panel.gameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
        var (button, clicks) = ButtonBox("OK", panel, Spot, new(200, 80));
        ButtonBox("Cancel", panel, new(900, 500), new(200, 80));
        button.interactable = buttonInteractable;

        ui.Queue(PointerPhase.Down, Spot);
        ui.Queue(PointerPhase.Up, upOnButton ? Spot + new Vector2(50, 0) : new(900, 500));
        Step();

        Assert.Equal(clicked ? ["OK"] : [], clicks);
    }

    /// <summary>
    /// Samples the pointer in Update, which runs after the input stage, so every entry shows the
    /// state that game code sees in that frame.
    /// </summary>
    sealed class PointerWatch : Component
    {
        public readonly List<string> frames = new();
        public override void Update() =>
            frames.Add($"{Pointer.Position} held={Pointer.Held} down={Pointer.DownThisFrame} up={Pointer.UpThisFrame} delta={Pointer.Delta}");
    }

    [Fact]
    public void Queued_events_arrive_at_the_next_input_stage_and_set_the_pointer_state_for_that_frame()
    {
        var (_, clicks) = ButtonBox("Go", NewCanvas(), Spot, new(200, 200));
        var watch = new GameObject("watch").AddComponent<PointerWatch>();
        Step();

        ui.Queue(PointerPhase.Down, Spot);
        Assert.False(Pointer.Held);
        Step();
        // Two drags in one step merge into a single frame: the deltas (30, 0) and (10, 5) add up
        // to (40, 5), and the position is the last one.
        ui.Queue(PointerPhase.Drag, Spot + new Vector2(30, 0));
        ui.Queue(PointerPhase.Drag, Spot + new Vector2(40, 5));
        Step();
        ui.Queue(PointerPhase.Up, Spot + new Vector2(40, 5));
        Step();
        // One more step shows that the up flag lasts a single frame while the position stays.
        Step();

        Assert.Equal(["Go"], clicks);
        Assert.Equal(
            [
                "<0, 0> held=False down=False up=False delta=<0, 0>",
                "<500, 500> held=True down=True up=False delta=<0, 0>",
                "<540, 505> held=True down=False up=False delta=<40, 5>",
                "<540, 505> held=False down=False up=True delta=<0, 0>",
                "<540, 505> held=False down=False up=False delta=<0, 0>",
            ],
            watch.frames);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_events_still_arrive()
    {
        // Under this policy an exception is written to the log instead of ending the test.
        world.ExceptionPolicy = ExceptionPolicy.Log;
        var canvas = NewCanvas();
        var (button, clicks) = ButtonBox("Shop", canvas, Spot, new(200, 200));
        // Persistent listeners run first, so this one throws before the recording listener, which
        // must still be called.
        button.onClick.AddPersistentListener(() => throw new InvalidOperationException("no shop data"));

        Tap(Spot);
        Tap(Spot);

        Assert.Equal(["Shop", "Shop"], clicks);
        Assert.Equal(2, log.Count(l => l.Contains("no shop data")));
    }

    [Fact]
    public void Dispatching_a_press_drag_and_release_allocates_nothing_once_warm()
    {
        var canvas = NewCanvas();
        // The tiles give the raycast plenty of graphics to go through.
        for (int i = 0; i < 50; i++) ImageBox("tile " + i, canvas, new(100 + i * 30, 900), new(20, 20));
        var (_, clicks) = ButtonBox("Fire", canvas, Spot, new(200, 200));
        ImageBox("stick", canvas, new(200, 200), new(300, 300)).gameObject.AddComponent<PointerLog>().events.Capacity = 100;

        void Cycle(Vector2 at)
        {
            ui.Queue(PointerPhase.Down, at);
            ui.Queue(PointerPhase.Drag, at + Vector2.One);
            ui.Queue(PointerPhase.Up, at + Vector2.One);
            // Dispatching directly keeps the rest of the world step out of the measurement.
            ui.Dispatch();
        }
        // The warm-up lets code compile and lists grow. The first click gives the click list room
        // for the measured one.
        Cycle(Spot);
        Cycle(new(200, 200));

        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(Spot);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        Assert.Equal(2, clicks.Count);
    }
}
