/*
 * Checks that the autoplay recovers from a lost floor and from an empty energy store without help.
 * Returning supplies a host whose map and gameplay lessons are marked done, so the runs begin with
 * ordinary play. One test interferes from inside the step callback, the other sets the stored
 * energy before the run starts.
 */
using System.Globalization;
using TowerSweep.Game.Autoplay;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Autoplay;

/// <summary>What the autoplay does when a floor goes wrong or the energy runs out, as a patient player would.</summary>
public class PatienceTests
{
    static GameHost Returning(string ads)
    {
        var host = GameHost.Start(new GameHostOptions { AdsProfile = ads });
        PrefsManager.MapTutorialFirstTime = 1;
        PrefsManager.GamplayTutorialFirstTime = 1;
        return host;
    }

    [Fact]
    public void A_lost_floor_is_played_again_and_each_try_gets_its_line()
    {
        using var host = Returning("normal");
        var lines = new List<string>();
        using var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions { Goal = new AutoplayGoal(1, 1), Print = lines.Add });
        // Limits the fall to one; without it each new try would be lost as well and the goal never
        // reached.
        bool felled = false;

        autoplay.Run(() =>
        {
            // The first time the player has control, they fall.
            if (!felled && GameManager.Instance is { joystickContainer.ActiveInHierarchy: true } && host.FindWithTag(KitTags.Player)?.GetComponent<Health>() is { isDead: false } health)
            {
                // Struck before the host steps, so the game deals with the death within that same
                // step.
                health.Kill(Damage.Plain(1f));
                felled = true;
            }
            host.Step();
        });

        Assert.True(autoplay.Status == AutoplayStatus.Reached, autoplay.Message);
        // One line for the lost try, one for the cleared one and the closing summary. The joined
        // lines serve as the failure message.
        Assert.True(lines.Count == 3, string.Join("\n", lines));
        Assert.StartsWith("area 1 floor 1: lost", lines[0]);
        Assert.StartsWith("area 1 floor 1: cleared", lines[1]);
    }

    [Fact]
    public void Out_of_energy_with_no_adverts_to_be_had_it_waits_for_a_unit_to_come_back()
    {
        using var host = Returning("none");
        PrefsManager.TotalEnergyToPlay = 0;
        // Stamps the energy with the host's clock, so the wait for the next unit begins at the
        // start of the run and no earlier time counts towards it.
        PrefsManager.EnergyStatusUpdateTime = host.Now.ToString("G", CultureInfo.CurrentCulture);
        using var autoplay = new AutoPlayer(host.World, host.Input, new AutoplayOptions { Goal = new AutoplayGoal(1, 1) });

        autoplay.Run(() => host.Step());

        Assert.True(autoplay.Status == AutoplayStatus.Reached, autoplay.Message);
        var floor = Assert.Single(autoplay.Campaign.Played);
        // A start later than 600 s shows that the floor waited for regenerated energy and did not
        // begin on an empty store.
        Assert.True(floor.startedAt > 10 * 60, $"the floor started {floor.startedAt:0} s in");
        Assert.Equal(0, autoplay.Campaign.Adverts);
    }
}
