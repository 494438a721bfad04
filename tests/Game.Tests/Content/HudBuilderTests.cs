/*
 * Builds the floor display on its own, without playing a floor, and checks its starting state, its
 * energy counter and the slide of its objective panel. Each test starts a host first and then
 * calls HudBuilder.Build, whose FloorHud result gives access to the pieces. Values the display
 * reads while it is built, such as the stored energy, must be set before that call.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Content;

public class HudBuilderTests
{
    [Fact]
    public void The_display_holds_every_piece_with_its_panels_hidden_until_asked_for()
    {
        using var host = GameHost.Start();
        var hud = HudBuilder.Build();

        // Reflection walks the public fields of FloorHud, so a newly added field is checked here
        // without a change to the test.
        foreach (var field in typeof(FloorHud).GetFields())
            Assert.True(field.GetValue(hud) is not null, $"the display has no {field.Name}");
        foreach (var hidden in new[] { hud.pausePanel, hud.levelProgressStatusPanel, hud.objectivePanelGO, hud.notEnoughEnergyPanel, hud.overlayBG })
            Assert.False(hidden.ActiveSelf, $"{hidden.Name} shows before it is asked for");
        // This panel is hidden by its position and not by being inactive, so its Y is checked
        // instead of ActiveSelf.
        Assert.Equal(ObjectivePanelSlide.HiddenY, hud.killenemyObjectivePanel.anchoredPosition.Y);
        Assert.Same(hud.killenemyObjectivePanel.transform, hud.killenemyObjectivePanelTxt.transform.parent);
        Assert.NotSame(hud.waveContainerUI.transform, hud.numberofEnemiesTxt.transform.parent);
        // The enemy count sits exactly one level below a direct child of the wave container.
        Assert.Same(hud.waveContainerUI.transform, hud.numberofEnemiesTxt.transform.parent!.parent);
        // The level info is hidden by a zero scale.
        Assert.Equal(0f, hud.levelInfoContainer.LocalScale.X);
    }

    [Theory]
    [InlineData(3, "3 / 5", 0.6f)]
    [InlineData(9, "5 / 5", 1f)]
    [InlineData(-2, "0 / 5", 0f)]
    public void The_energy_counter_starts_at_the_stored_count_within_the_pool(int stored, string shown, float fill)
    {
        using var host = GameHost.Start();
        // Stored before Build, which takes the count from here and keeps it within 0 and 5: 9
        // shows as 5 / 5 with a full bar, -2 as 0 / 5 with an empty one, and 3 fills 3 / 5 = 0.6.
        PrefsManager.TotalEnergyToPlay = stored;
        var hud = HudBuilder.Build();

        Assert.Equal(shown, hud.totalEnergyTxt.text);
        Assert.Equal(fill, hud.energyFiller.fillAmount, 3);
    }

    [Fact]
    public void The_objective_panel_slides_down_each_time_it_is_shown()
    {
        using var host = GameHost.Start();
        var hud = HudBuilder.Build();
        var panel = RectTransform.Of(hud.objectivePanelGO);

        Show(hud, true);
        host.Step();
        Assert.True(panel.anchoredPosition.Y > 0f, "the panel should start above the screen's top edge");
        host.Run(1);
        Assert.Equal(ObjectivePanelSlide.ShownY, panel.anchoredPosition.Y);

        // Hiding and showing again proves that the slide restarts from above the edge, where a
        // panel left at ShownY would fail the check one frame later.
        Show(hud, false);
        host.Step();
        Show(hud, true);
        host.Step();
        Assert.True(panel.anchoredPosition.Y > 0f);
        host.Run(1);
        Assert.Equal(ObjectivePanelSlide.ShownY, panel.anchoredPosition.Y);
    }

    // What the game manager does with the panel: the trigger, then the object.
    static void Show(FloorHud hud, bool shown)
    {
        hud.objectivePanelAnimator.SetTrigger(shown ? "objectPanelDown" : "objectPanelUp");
        hud.objectivePanelGO.SetActive(shown);
    }
}
