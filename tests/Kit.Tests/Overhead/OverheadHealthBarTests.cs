/*
 * Puts a bar on a child of a character with health and steps the world, checking that the bar
 * follows the health and reports once when that health runs out or its component is destroyed. A
 * subclass counts the reports through the `OnCharacterDead` override.
 */
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Overhead;

namespace TowerSweep.Kit.Tests.Overhead;

public class OverheadHealthBarTests : KitFixture
{
    sealed class ReportingBar : OverheadHealthBar
    {
        public int reports;
        protected override void OnCharacterDead() => reports++;
    }

    [Fact]
    public void The_bar_shows_health_each_frame_then_reports_the_death_once_and_removes_itself()
    {
        var character = new GameObject("Character");
        var health = character.AddComponent<Health>();
        var barObject = new GameObject("Bar", character.transform);
        var bar = barObject.AddComponent<ReportingBar>();
        Step();
        Assert.Contains(bar, Registry<OverheadHealthBar>.Of(world).All);

        health.TakeDamage(Damage.Plain(25f));
        Step();
        Assert.Equal(0.75f, bar.fill);
        Assert.Equal(0, bar.reports);

        // 100 exceeds the 75 left after the first hit, so this kills; stepping three frames, not
        // one, would expose a second report.
        health.TakeDamage(Damage.Plain(100f));
        Step(3);
        Assert.Equal(1, bar.reports);
        Assert.True(barObject.IsDestroyed);
        Assert.Empty(Registry<OverheadHealthBar>.Of(world).All);
    }

    [Fact]
    public void A_bar_whose_health_component_is_gone_reports_too()
    {
        var character = new GameObject("Character");
        var health = character.AddComponent<Health>();
        var bar = new GameObject("Bar", character.transform).AddComponent<ReportingBar>();
        Step();
        EngineObject.Destroy(health);
        Step(2);
        Assert.Equal(1, bar.reports);
    }
}
