/*
 * Feeds TouchTracker successive lists of the fingers now down and compares the pointer events it
 * sends to a PointerLog, covering both pointer reuse and the limit on fingers.
 */
using System.Numerics;
using TowerSweep.Desktop.Input;

namespace TowerSweep.Desktop.Tests;

public class TouchTrackerTests
{
    [Fact]
    public void A_finger_keeps_its_pointer_until_it_lifts_whatever_order_fingers_come_in()
    {
        var tracker = new TouchTracker();
        var sink = new PointerLog();
        tracker.Update([new Touch(7, new(10, 0)), new Touch(3, new(500, 0))], sink);
        tracker.Update([new Touch(3, new(520, 0)), new Touch(7, new(10, 0))], sink);
        tracker.Update([new Touch(3, new(530, 0))], sink);
        tracker.Update([new Touch(9, new(40, 0)), new Touch(3, new(530, 0))], sink);
        tracker.Update([], sink);
        // Finger 7 holds pointer 1 and finger 3 pointer 2. A still finger logs nothing, a missing
        // one lifts at its last place, and finger 9 then takes the freed 1.
        Assert.Equal(["down 1 10", "down 2 500", "drag 2 520", "drag 2 530", "up 1 10", "down 1 40", "up 1 40", "up 2 530"], sink.Events);
        Assert.False(tracker.AnyDown);
    }

    [Fact]
    public void Fingers_beyond_the_pointers_the_ui_tracks_are_ignored()
    {
        var tracker = new TouchTracker();
        var sink = new PointerLog();
        var many = Enumerable.Range(0, 12).Select(i => new Touch(i, new(i, 0))).ToArray();
        tracker.Update(many, sink);
        // Twelve fingers give nine presses, and none may use pointer 0.
        Assert.Equal(9, sink.Events.Count);
        Assert.DoesNotContain(sink.Events, e => e.StartsWith("down 0 "));
    }
}
