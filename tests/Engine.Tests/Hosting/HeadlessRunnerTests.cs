/*
 * Checks that a new runner resets the static time, log and current world, and that running by
 * seconds or by condition counts out the right number of frames.
 */
using TowerSweep.Engine.Hosting;

namespace TowerSweep.Engine.Tests.Hosting;

public class HeadlessRunnerTests
{
    [Fact]
    public void A_second_run_starts_like_a_fresh_process_with_a_log_of_its_own()
    {
        using (var first = new HeadlessRunner(() => new World()))
        {
            Time.timeScale = 0.5f;
            Debug.Log("first run");
            first.Run(1);
            // The default step is a 60th of a second, and halving the time scale does not lower
            // the number of frames run.
            Assert.Equal(60, Time.frameCount);
        }

        using var second = new HeadlessRunner(() => new World()) { FrameTime = 0.25 };
        Debug.Log("second run");
        Assert.Equal(["second run"], second.Log);
        Assert.Same(second.World, World.Current);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
    }

    [Fact]
    public void Run_until_stops_at_the_first_frame_the_condition_holds_or_after_the_timeout()
    {
        using var runner = new HeadlessRunner(() => new World()) { FrameTime = 0.25 };
        Assert.True(runner.RunUntil(() => Time.frameCount == 3, timeoutSeconds: 10));
        Assert.Equal(3, Time.frameCount);

        Assert.False(runner.RunUntil(() => false, timeoutSeconds: 1));
        // One second at 0.25 a frame is 4 more frames on top of the 3 already run.
        Assert.Equal(7, Time.frameCount);
    }
}
