/*
 * Checks floating damage numbers from spawn to removal: their text, rise and fade, which clock
 * they follow, their cost per frame and the world they belong to. All tests spawn from one
 * template, adjusted where needed, and read the live numbers back through DamageNumbers.Of.
 */
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Engine.Tests.Rendering;

public class DamageNumberTests : EngineFixture
{
    readonly DamageNumberTemplate style = new() { lifetime = 1f, fadeTime = 0.5f, riseSpeed = 2f, format = "0.#", color = Color.red };

    [Fact]
    public void A_number_rises_fades_over_its_last_moments_and_removes_itself()
    {
        var number = style.Spawn(new Vector3(1, 2, 3), 37.24f);
        Assert.Equal("37.2", number.text);
        Assert.Same(number, Assert.Single(DamageNumbers.Of(world).Active));

        // At 0.5 s the number has risen 2 × 0.5 = 1 from y = 2, and the fade is only about to
        // begin. At 0.75 s half of the 0.5 s fade is left, so alpha is 0.5. At 1.05 s its lifetime
        // of 1 s is over.
        Run(0.5);
        Assert.Equal(3f, number.transform.Position.Y, 2);
        Assert.Equal(1f, number.Alpha, 2);
        Run(0.25);
        Assert.Equal(0.5f, number.CurrentColor.a, 1);
        Assert.Equal(1f, number.CurrentColor.r);

        Run(0.3);
        Assert.True(number.gameObject == null);
        Assert.Empty(DamageNumbers.Of(world).Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_number_counts_game_time_unless_it_floats_in_real_time(bool realTime, bool aliveWhilePaused)
    {
        style.realTime = realTime;
        var number = style.Spawn(Vector3.Zero, 5);
        Time.timeScale = 0f;
        // Two seconds outlast the 1 s lifetime, so only a number on the stopped game clock
        // survives.
        Run(2);
        Assert.Equal(aliveWhilePaused, number.gameObject != null);
    }

    [Fact]
    public void Numbers_in_the_air_cost_no_garbage_per_frame()
    {
        // The long lifetime keeps numbers from expiring during the measurement, and the first
        // three steps absorb one-time allocations.
        style.lifetime = 100f;
        for (int i = 0; i < 20; i++) style.Spawn(new Vector3(i, 0, 0), i);
        Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, DamageNumbers.Of(world).Active.Count);
    }

    [Fact]
    public void Each_world_keeps_its_own_numbers()
    {
        style.Spawn(Vector3.Zero, 1);
        world.Retire();

        var second = new World();
        Assert.Empty(DamageNumbers.Of(second).Active);
        // Spawn is given no world, so this shows that the number goes to the new one while the
        // retired world keeps its own.
        style.Spawn(Vector3.Zero, 2);
        Assert.Equal("2", Assert.Single(DamageNumbers.Of(second).Active).text);
        Assert.Equal("1", Assert.Single(DamageNumbers.Of(world).Active).text);
        second.Retire();
    }
}
