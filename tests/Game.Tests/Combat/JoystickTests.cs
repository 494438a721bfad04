/*
 * Drives the on-screen sticks with simulated fingers and checks the knob, the ring and the virtual
 * axes. The constructor places the walking controls on a bare floor and counts the moves reported
 * to the tutorial; the tests then press, drag, release, reset or hide. The last test builds a
 * second kind of stick by hand, which keeps its reading after release.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Combat;

public sealed class JoystickTests : IDisposable
{
    static readonly Vector2 Landing = new(600f, 400f);

    /// <summary>
    /// Field initializers run before the constructor body, so the host is already up when the
    /// controls are placed.
    /// </summary>
    readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
    readonly CanvasGroup panel;
    readonly JoyStickMovement joystick;
    int moved;

    public JoystickTests()
    {
        (panel, joystick, _) = ControlsHud.PlaceWalking(null);
        // Counts every report, so a test can tell two drags from one.
        TutorialManager.OnPlayerMovedTutorial += () => moved++;
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    static Vector2 Axes => new(VirtualInput.GetAxis("Horizontal"), VirtualInput.GetAxis("Vertical"));

    Vector3 Knob => joystick.handletransform!.LocalPosition;

    Vector2 Ring => joystick.containerRect!.anchoredPosition;

    /// <summary>
    /// Leaves the finger down: all drags fall before a single step, and a test that needs a release
    /// sends PointerUp itself.
    /// </summary>
    void Press(Vector2 at, params Vector2[] dragTo)
    {
        host.PointerDown(at);
        foreach (var p in dragTo) host.PointerDrag(p);
        host.Step();
    }

    /// <summary>
    /// The range is 100: a drag of 300 is cut to 100 and reads 1, (30, -40) stays as it is and
    /// reads (0.3, -0.4), and (-60, 80) lies exactly on the limit.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, 100f, 0f, 1f, 0f)]
    [InlineData(30f, -40f, 30f, -40f, 0.3f, -0.4f)]
    [InlineData(-60f, 80f, -60f, 80f, -0.6f, 0.8f)]
    public void The_knob_follows_the_finger_from_where_it_landed_up_to_the_range(float dx, float dy, float knobX, float knobY, float h, float v)
    {
        Press(Landing, Landing + new Vector2(dx, dy));

        Assert.Equal(Landing, joystick.containerRect!.Position);
        Assert.Equal(new Vector3(knobX, knobY, 0f), Knob);
        Assert.Equal(h, Axes.X, 4);
        Assert.Equal(v, Axes.Y, 4);
        Assert.False(JoyStickMovement.playerJoystickStopped);
    }

    [Fact]
    public void Every_drag_reports_a_move_to_the_tutorial_even_one_that_ends_at_the_centre()
    {
        // The second drag returns to the landing point, so the axes read zero although two moves
        // were reported.
        Press(Landing, Landing + new Vector2(50f, 0f), Landing);

        Assert.Equal(Vector2.Zero, Axes);
        Assert.Equal(Vector3.Zero, Knob);
        Assert.Equal(2, moved);
    }

    [Fact]
    public void Lifting_the_finger_centres_the_stick_sends_the_ring_home_and_marks_the_stick_stopped()
    {
        // Home is read before the press, because pressing moves the ring under the finger.
        var home = Ring;
        Press(Landing, Landing + new Vector2(300f, 0f));
        host.PointerUp(Landing + new Vector2(300f, 0f));
        host.Step();

        Assert.Equal(Vector2.Zero, Axes);
        Assert.Equal(Vector3.Zero, Knob);
        Assert.Equal(home, Ring);
        Assert.True(JoyStickMovement.playerJoystickStopped);
    }

    [Fact]
    public void A_reset_while_held_recentres_and_the_same_finger_then_steers_from_the_home_place()
    {
        var home = Ring;
        Press(Landing, Landing + new Vector2(300f, 0f));

        // No step follows before the checks, so the reset has to take effect at once.
        JoyStickMovement.RaiseJoystickReset();

        Assert.Equal(Vector2.Zero, Axes);
        Assert.Equal(Vector3.Zero, Knob);
        Assert.Equal(home, Ring);
        // The finger is still down, so a reset must not mark the stick as stopped the way lifting
        // does.
        Assert.False(JoyStickMovement.playerJoystickStopped);

        host.PointerDrag(Landing + new Vector2(0f, 10f));
        host.Step();
        // With the ring back home the offset counts from there. The finger is beyond the range
        // from that point, so the axes hold the bare direction with length 1.
        var fromHome = Vector2.Normalize(Landing + new Vector2(0f, 10f) - joystick.containerRect!.Position);
        Assert.Equal(fromHome.X, Axes.X, 4);
        Assert.Equal(fromHome.Y, Axes.Y, 4);
    }

    [Fact]
    public void With_the_tutorials_no_move_flag_a_drag_keeps_the_stick_centred_and_reports_nothing()
    {
        TutorialManager.shouldPlayerNotStartMovingTuTorial = true;

        // Both drags would move a free stick to its limit, the first being exactly 100 long.
        Press(Landing, Landing + new Vector2(80f, 60f), Landing + new Vector2(300f, 0f));

        Assert.Equal(Vector2.Zero, Axes);
        Assert.Equal(Vector3.Zero, Knob);
        Assert.Equal(0, moved);
    }

    [Fact]
    public void Hiding_the_panel_under_a_held_finger_lets_go_of_the_axes()
    {
        Press(Landing, Landing + new Vector2(0f, 300f));
        Assert.Equal(1f, Axes.Y);

        // The axes are read with no step or PointerUp in between, so hiding alone must clear them;
        // otherwise the player would walk on.
        panel.gameObject.SetActive(false);

        Assert.Equal(Vector2.Zero, Axes);
    }

    [Fact]
    public void A_movement_range_of_zero_is_logged_and_keeps_the_stick_centred()
    {
        joystick.MovementRange = 0;

        Press(Landing, Landing + new Vector2(40f, 0f), Landing + new Vector2(80f, 0f));

        Assert.Equal(Vector2.Zero, Axes);
        // Two drags but one line: the message is not repeated for each drag.
        Assert.Single(host.Log, l => l.Contains("movement range 0"));
    }

    [Fact]
    public void A_position_stick_reads_past_its_ring_while_dragged_and_holds_its_reading_when_released()
    {
        var canvas = new GameObject("Stick Canvas").AddComponent<Canvas>();
        // Sorted above the walking controls, so that presses reach this stick first.
        canvas.sortingOrder = ControlsHud.SortingOrder + 1;
        var area = RectTransform.Create("Stick Area", canvas.transform);
        // The anchors span the right half of the canvas over its full height, which is where the
        // press lands.
        area.anchorMin = new Vector2(0.5f, 0f);
        area.anchorMax = Vector2.One;
        area.sizeDelta = Vector2.Zero;
        // The image gives the pointer a surface to hit.
        area.gameObject.AddComponent<Image>();
        var home = RectTransform.Create("Stick Home", area.transform);
        var ring = RectTransform.Create("Stick Ring", area.transform);
        ring.sizeDelta = new Vector2(200f, 200f);
        var knob = RectTransform.Create("Stick Knob", ring.transform);
        var stick = area.gameObject.AddComponent<JoyStickPosition>();
        // The references and axis names are set before the first step runs the stick.
        stick.containerRect = ring;
        stick.handleRect = knob;
        stick.joyStickTransform = home;
        stick.horizontalAxisName = "Stick X";
        stick.verticalAxisName = "Stick Y";
        host.Step();

        var at = new Vector2(1500f, 500f);
        Press(at, at + new Vector2(200f, 0f));
        // The knob stops at 50 while the finger is 200 away, and the axis reads 2.5, well beyond
        // the 1 at which the walking stick ends.
        Assert.Equal(new Vector2(50f, 0f), knob.anchoredPosition);
        Assert.Equal(2.5f, VirtualInput.GetAxis("Stick X"), 4);

        host.PointerUp(at + new Vector2(200f, 0f));
        host.Step();
        // Release sends only the ring home; the knob and the axis keep their last values, unlike
        // the walking stick's.
        Assert.Equal(home.anchoredPosition, ring.anchoredPosition);
        Assert.Equal(new Vector2(50f, 0f), knob.anchoredPosition);
        Assert.Equal(2.5f, VirtualInput.GetAxis("Stick X"), 4);
    }
}
