/*
 * Checks how AxisWriter shares a VirtualInput axis with a joystick, which direct SetAxis calls
 * play here. Axis values are class-wide, so the constructor resets them before each test.
 */
using TowerSweep.Desktop.Input;
using TowerSweep.Engine;
using TowerSweep.Engine.Input;

namespace TowerSweep.Desktop.Tests;

public class AxisWriterTests
{
    public AxisWriterTests() => ClassState.Reset(typeof(VirtualInput).Assembly);

    [Fact]
    public void Released_keys_let_the_axis_go_to_zero_once()
    {
        var keys = new AxisWriter(InputAxes.Vertical, VirtualInput.SetAxis);
        keys.Write(true, 1f);
        Assert.Equal(1f, VirtualInput.GetAxis(InputAxes.Vertical));
        // The first release after a press writes one zero; a further release must write nothing.
        keys.Write(false, 0f);
        Assert.Equal(0f, VirtualInput.GetAxis(InputAxes.Vertical));

        // Idle keys leave a joystick's value alone.
        VirtualInput.SetAxis(InputAxes.Vertical, 0.4f);
        keys.Write(false, 0f);
        Assert.Equal(0.4f, VirtualInput.GetAxis(InputAxes.Vertical));
    }

    [Fact]
    public void A_joystick_that_wrote_after_the_keys_keeps_its_value_when_they_are_released()
    {
        var keys = new AxisWriter(InputAxes.Horizontal, VirtualInput.SetAxis);
        keys.Write(true, -1f);
        VirtualInput.SetAxis(InputAxes.Horizontal, 0.7f);
        // The axis holds 0.7 rather than the -1 the keys wrote, so this release must not zero it.
        keys.Write(false, 0f);
        Assert.Equal(0.7f, VirtualInput.GetAxis(InputAxes.Horizontal));
    }
}
