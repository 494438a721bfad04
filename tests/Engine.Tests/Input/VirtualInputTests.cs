/*
 * Checks the static registry that maps axis names to shared VirtualAxis objects: code holding the
 * object and code using the name reach the same value.
 */
using TowerSweep.Engine.Input;

namespace TowerSweep.Engine.Tests.Input;

public class VirtualInputTests : EngineFixture
{
    [Fact]
    public void Axes_are_shared_by_name_and_the_last_writer_wins()
    {
        var movementStick = VirtualInput.FindOrRegisterAxis("Horizontal");
        var floatingStick = VirtualInput.FindOrRegisterAxis("Horizontal");
        Assert.Same(movementStick, floatingStick);

        movementStick.Value = 0.3f;
        floatingStick.Value = -1f;
        Assert.Equal(-1f, VirtualInput.GetAxis("Horizontal"));

        VirtualInput.SetAxis("Horizontal", 0.5f);
        Assert.Equal(0.5f, movementStick.Value);
        // Reading an unknown name gives 0 and does not register it, as the next line confirms.
        Assert.Equal(0f, VirtualInput.GetAxis("Vertical"));
        Assert.False(VirtualInput.AxisExists("Vertical"));
    }

    [Fact]
    public void Registering_a_second_axis_under_a_taken_name_keeps_the_first_and_says_so()
    {
        var first = new VirtualAxis("Vertical");
        VirtualInput.RegisterAxis(first);
        // The rejected axis carries 1, so the reading of 0 below shows that its value did not
        // reach the first.
        VirtualInput.RegisterAxis(new VirtualAxis("Vertical") { Value = 1f });

        Assert.Same(first, VirtualInput.FindAxis("Vertical"));
        Assert.Equal(0f, VirtualInput.GetAxis("Vertical"));
        Assert.Contains(log, l => l.StartsWith("error:") && l.Contains("'Vertical'"));

        VirtualInput.UnregisterAxis("Vertical");
        Assert.Null(VirtualInput.FindAxis("Vertical"));
    }
}
