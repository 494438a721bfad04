/*
 * Follows a player through the map from a fresh install to the opening of the second area. The
 * tests go round the same loop: pick a floor, pay one energy unit, play it or end it as cleared,
 * and continue back to the menu, which credits the clear and redraws the areas. That credit passes
 * through the static PrefsManager values, so the checks on count, experience and unlocked areas
 * come after the return to the map. The first two tests start the menu directly with its tutorial
 * pending, while the others use Menu.Open, which marks the tutorials as done.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Menu;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Map;

public class MapStoryTests
{
    [Fact]
    public void A_fresh_install_shows_the_first_area_open_the_others_locked_and_waits_under_the_spotlight_for_area_info()
    {
        // Started without Menu.Open, so no tutorial is marked as done and the spotlight appears.
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu });
        host.Run(1);

        var map = host.Map();
        Assert.Equal([false, true, true], map.areas.Select(a => a.areaMapInfo.locked));
        Assert.Equal(["NEWS BUILDING", "LOCKED", "LOCKED"], map.levelStates.Select(s => s.areaNameTxt!.text));
        Assert.False(host.PanelOpen());
        Assert.Equal("P18C", PrefsManager.selectedgun);
        Assert.Equal(0, PrefsManager.MapTutorialFirstTime);
        Assert.Equal("1300", host.Text("Header Cash Text"));
        // A tap on something covered throws and names what covers it, which proves that the
        // spotlight blocks the rest of the map.
        var covered = Assert.Throws<InvalidOperationException>(() => host.Tap(AreaSpots.ButtonName(0)));
        Assert.Contains("Spotlight Dim", covered.Message);

        host.Tap("Select Area Button");
        host.Run(0.5);
        Assert.True(host.PanelOpen());
        Assert.Equal("NEWS BUILDING", host.Text("Area Title"));
        Assert.Equal("5 / 5", host.Text("Energy Text"));
        Assert.Equal(1f, host.Panel().energyFiller!.fillAmount);
        Assert.Equal("1300", host.Text("Cash Text"));
        Assert.Equal("0 / 240", host.Text("XP Text"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Play_spends_one_unit_flies_the_marker_to_the_bar_and_starts_the_picked_floor()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu });
        host.Step();
        host.Tap("Select Area Button");
        host.Run(1);
        var panel = host.Panel();

        host.Tap("Play Button");

        // The unit is taken at the press, before the floor has loaded: 5 becomes 4.
        Assert.Equal(4, PrefsManager.TotalEnergyToPlay);
        Assert.Equal("4 / 5", panel.energyTxt!.text);
        Assert.True(panel.energyDeduct!.ActiveSelf);
        Assert.Equal(1, PrefsManager.levelNo);
        // The experience the floor will pay is fixed when play is pressed, but is added to the
        // total only after a clear.
        Assert.Equal(40, PrefsManager.playercurrentlevelxp);
        Assert.Equal(1, PrefsManager.MapTutorialFirstTime);
        // The button is disabled at once, so a second press during the marker's flight cannot
        // spend another unit.
        Assert.False(panel.playBtn!.interactable);
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor, 10));
        Assert.Equal(1, PrefsManager.IsUserComingFromGamePlay);
        Assert.Equal("4 / 5", host.Text("Energy Text"));
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_first_clear_is_credited_once_and_pays_its_experience_and_a_replay_pays_none()
    {
        using var host = Menu.Open();
        Assert.True(host.Play(1));
        host.ClearFloorAndContinue();

        Assert.Equal(1, PrefsManager.GetAreaLevelsCompleted(0));
        Assert.Equal(40, PrefsManager.playerTotalXP);
        Assert.Equal("25%", host.Text("Rescued Percentage"));
        Assert.Equal(2, PrefsManager.levelNo);
        // The panel has moved on to floor 2, which is worth 50, while the total holds the 40 just
        // earned.
        Assert.Equal(50, PrefsManager.playercurrentlevelxp);
        Assert.Equal("40 / 240", host.Text("XP Text"));

        // The same floor again, now already counted.
        Assert.True(host.Play(1));
        host.ClearFloorAndContinue();

        Assert.Equal(1, PrefsManager.GetAreaLevelsCompleted(0));
        Assert.Equal(40, PrefsManager.playerTotalXP);
        // A replay costs energy although it pays no experience: two plays take 5 down to 3.
        Assert.Equal(3, PrefsManager.TotalEnergyToPlay);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void Clearing_the_fourth_floor_of_the_first_area_opens_the_next_at_once_with_its_look_and_remembers_it()
    {
        // Three floors are stored as done, so this one clear completes the area.
        using var host = Menu.Open(() => PrefsManager.SetAreaLevelsCompleted(0, 3));
        Assert.True(host.Play(4));
        host.ClearFloorAndContinue();

        var map = host.Map();
        var bank = map.levelStates[1];
        Assert.False(map.areas[1].areaMapInfo.locked);
        Assert.Equal(1, PrefsManager.GetAreaUnlocked(1));
        // The look must change on this same visit to the map, without the menu being opened again.
        Assert.Equal("map.bank", bank.areaImg!.sprite);
        Assert.Equal("plate.unlocked", bank.areaNameContainerImg!.sprite);
        Assert.Equal(("BANK TOWER", Color.white), (bank.areaNameTxt!.text, bank.areaNameTxt.color));
        Assert.True(bank.enemyIcon!.ActiveSelf);
        Assert.True(map.areas[2].areaMapInfo.locked);
        Assert.Equal("100%", host.Text("Rescued Percentage"));
        Assert.True(map.areas[0].areaMapInfo.areaCleared);

        host.Tap("Close Panel Button");
        // The newly opened area has to be selectable straight away, and choosing it stores its
        // index, 1.
        host.Tap(AreaSpots.ButtonName(1));
        host.Run(0.5);
        Assert.Equal("BANK TOWER", host.Text("Area Title"));
        Assert.Equal(1, PrefsManager.currentAreaNumber);
        Assert.Equal(60, PrefsManager.playercurrentlevelxp);
    }

    [Fact]
    public void The_scripted_player_clears_the_news_building_from_the_map_and_opens_the_bank_tower()
    {
        using var host = Menu.Open();
        for (int floor = 1; floor <= 4; floor++)
        {
            // The pool is refilled before each floor so that energy never decides whether the run
            // goes on.
            PrefsManager.TotalEnergyToPlay = EnergyManager.MaxEnergy;
            // The fights the floors' own scripted tests clear: each floor played from a fresh start's seed.
            RandomSource.InitState(host.Options.Seed);
            Assert.True(host.Play(floor), $"floor {floor} did not start");
            var bot = new ScriptedPlayer(host);
            host.Run(Floors.IntroSeconds);
            // Only the first floor begins outside. The player has to reach the building and the
            // waves have to exist before the fight can be scripted, and a second intro follows.
            if (floor == 1)
            {
                Assert.True(bot.PlayUntil(() => GameManager.hasEntererdBuilding && GameManager.Instance?.npcWaveSystem is not null, 90), $"stuck outside heading for {bot.Heading}");
                host.Run(Floors.IntroSeconds);
            }
            var game = GameManager.Instance!;
            // Set anew on each floor's player, so the run depends on finding and clearing the
            // enemies and not on surviving them.
            host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
            // The status panel appears for any outcome, so the title is checked afterwards to tell
            // a clear from a failure.
            Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 300), $"floor {floor}: stuck heading for {bot.Heading}, kills {game.npcWaveSystem?.KillEnemyCounter}");
            Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
            host.ContinueToMap();
            Assert.Equal(floor, PrefsManager.GetAreaLevelsCompleted(0));
        }

        // The four first clears together pay 240, the same figure the experience bar shows as its
        // goal for a new player.
        Assert.Equal(240, PrefsManager.playerTotalXP);
        Assert.False(host.Map().areas[1].areaMapInfo.locked);
        Assert.Equal("map.bank", host.Map().levelStates[1].areaImg!.sprite);
        // The fights pay cash on top of the 1300 a new player starts with; the exact sum is left
        // open.
        Assert.True(PrefsManager.PlayerTotalCash > 1300);
        Assert.Empty(host.Errors());
    }
}
