/*
 * Checks how kills, head shots and shop purchases move cash between the economy, the stored
 * preferences and a label's text. The nested helper builds its objects in the running world, so a
 * host has to be started before it is constructed. Kills go through the wave spawner and head
 * shots through a static flag; they reach the stored total only when the level-finished event is
 * raised. An empty store starts at 1300 cash, and several expected totals build on that figure.
 */
using System.Reflection;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Flow;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tests.Progress;

public class EconomyTests
{
    /// <summary>The economy of a scene, its wave spawner when it is a floor, and a cash label.</summary>
    sealed class Scene
    {
        public readonly EconomyManager economy;
        public readonly NPCWaveSystem? waves;
        public readonly Text cashLabel;

        public Scene(bool withWaves, int killReward = 50, int headShotReward = 200)
        {
            if (withWaves)
            {
                // Hidden at first, as the floor's spawner is until the scene has set itself up.
                var waveObject = new GameObject("Wave System");
                waveObject.SetActive(false);
                waves = waveObject.AddComponent<NPCWaveSystem>();
            }
            // Both rewards are assigned before the build scope closes, so the economy leaves the
            // scope with the test's values in place.
            using (World.Require().BeginBuild())
            {
                economy = new GameObject("Economy Manager").AddComponent<EconomyManager>();
                economy.killRewardValue = killReward;
                economy.headShotRewardValue = headShotReward;
            }
            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            cashLabel = new GameObject("Cash Label", canvas.transform).AddComponent<Text>();
        }

        public void Kill(int enemies, int byHeadShot)
        {
            // Setting the flag to true counts one head shot each time, so repeating the same
            // assignment is how several are made.
            for (int i = 0; i < byHeadShot; i++) EconomyManager.IsHeadShot = true;
            // Needs a scene built with waves; without them the field is null and this throws as
            // soon as there is an enemy to count.
            for (int i = 0; i < enemies; i++) waves!.EnemyKilledCounter();
        }

        /// <summary>
        /// Both cash readers write into the one label, so the text is returned at once, before the
        /// other call can replace it.
        /// </summary>
        public string ShownCash()
        {
            economy.UpdateTotalCashView(cashLabel);
            return cashLabel.text;
        }

        public string ShownFloorCash()
        {
            economy.UpdateCurrentEarnedCashView(cashLabel);
            return cashLabel.text;
        }
    }

    // The shop's purchase raises this; here the test stands in for it.
    static void Buy(int price) =>
        ((Action<int>?)typeof(GunsSelectionUI).GetField(nameof(GunsSelectionUI.OnDeductCash), BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null))?.Invoke(price);

    [Theory]
    [InlineData(null, "1300")]
    [InlineData(0, "0")]
    [InlineData(4550, "4550")]
    public void A_fresh_install_starts_with_1300_cash_and_a_returning_player_keeps_theirs(int? stored, string shown)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 1 });
        // Null leaves the key absent, which stands for a fresh install. A stored 0 is a real
        // balance and must stay 0 instead of being raised to 1300.
        if (stored is { } cash) PrefsManager.PlayerTotalCash = cash;

        var menu = new Scene(withWaves: false);

        Assert.Equal(shown, menu.ShownCash());
        Assert.True(PrefsManager.HasKey("playercashCurrentLevel"));
        Assert.Equal("0", menu.ShownFloorCash());
    }

    /// <summary>
    /// A head shot pays on top of its kill: 12 × 50 + 3 × 200 = 1200, and 12 × 20 + 3 × 150 = 690.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 1200)]
    [InlineData(20, 150, 690)]
    public void Twelve_kills_with_three_head_shots_bank_the_floor_cash_once(int killReward, int headShotReward, int floorCash)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var floor = new Scene(withWaves: true, killReward, headShotReward);
        floor.Kill(enemies: 9, byHeadShot: 0);
        floor.Kill(enemies: 3, byHeadShot: 3);
        // Switching the economy off and on must not leave it subscribed twice. If the floor were
        // banked twice, the first case would show 1300 + 2400 = 3700 instead of 2500.
        floor.economy.Enabled = false;
        floor.economy.Enabled = true;

        EconomyManager.RaiseLevelFinished();

        Assert.Equal(floorCash, PrefsManager.playercashCurrentLevel);
        Assert.Equal((1300 + floorCash).ToString(), floor.ShownCash());
        Assert.Equal(floorCash.ToString(), floor.ShownFloorCash());
    }

    [Fact]
    public void Head_shots_count_as_they_are_set_the_flag_reads_false_and_each_new_economy_starts_at_zero()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 2, Scenes = BareFloors.Scenes });
        new Scene(withWaves: true);

        EconomyManager.IsHeadShot = true;
        EconomyManager.IsHeadShot = true;
        // Setting false neither adds to the count nor takes from it, so it stays at 2.
        EconomyManager.IsHeadShot = false;

        Assert.Equal(2, EconomyManager.headShotCount);
        Assert.False(EconomyManager.IsHeadShot);
        // The count is static and outlives the object that used it; a new economy has to clear it,
        // or the next floor would pay for earlier head shots.
        new Scene(withWaves: false);
        Assert.Equal(0, EconomyManager.headShotCount);
    }

    [Fact]
    public void A_lost_floor_banks_nothing_and_the_next_floor_pays_only_for_its_own_kills()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 4, Scenes = BareFloors.Scenes });
        PrefsManager.PlayerTotalCash = 2500;
        PrefsManager.playercashCurrentLevel = 1200;
        // Worth 5 × 50 + 2 × 200 = 650, but the level-finished event is not raised for this floor,
        // so both stored values must come through the load unchanged.
        new Scene(withWaves: true).Kill(enemies: 5, byHeadShot: 2);

        Loader.Current.LoadLevel(true, false, false, 2);
        Assert.True(host.RunUntilSwitched());
        Assert.Equal(2500, PrefsManager.PlayerTotalCash);
        Assert.Equal(1200, PrefsManager.playercashCurrentLevel);

        Loader.Current.LoadLevel(false, false, false, 3);
        Assert.True(host.RunUntilSwitched());
        new Scene(withWaves: true).Kill(enemies: 2, byHeadShot: 0);
        // Two kills at 50 make 100. The floor's cash replaces the old 1200 rather than adding to
        // it, while the total goes from 2500 to 2600 with nothing of the lost 650.
        EconomyManager.RaiseLevelFinished();
        Assert.Equal(100, PrefsManager.playercashCurrentLevel);
        Assert.Equal(2600, PrefsManager.PlayerTotalCash);
    }

    [Fact]
    public void The_menu_banks_nothing_and_takes_each_purchase_off_the_total_while_it_listens()
    {
        var scenes = BuildList.Create();
        // An empty scene takes the menu's place, so the economy built below is the one being
        // tested.
        scenes[BuildIndex.MainMenu] = new EmptyScene("Menu", BuildIndex.MainMenu);
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu, Scenes = scenes });
        var menu = new Scene(withWaves: false);

        // With no spawner there are no floor earnings to bank, so only the purchase shows: 1300 -
        // 1000 = 300.
        EconomyManager.RaiseLevelFinished();
        Buy(1000);
        Assert.Equal("300", menu.ShownCash());

        menu.economy.Enabled = false;
        Buy(300);
        Assert.Equal("300", menu.ShownCash());

        menu.economy.Enabled = true;
        // The economy does not stop at zero or refuse the price: 300 - 500 = -200.
        Buy(500);
        Assert.Equal("-200", menu.ShownCash());

        EngineObject.Destroy(menu.economy.gameObject);
        host.Step();
        Buy(100);
        // The label's economy is gone, so the total is read straight from the preferences; it
        // shows that a destroyed economy no longer deducts.
        Assert.Equal(-200, PrefsManager.PlayerTotalCash);
    }
}
