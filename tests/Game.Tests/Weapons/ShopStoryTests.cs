using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Weapons;

public class ShopStoryTests
{
    [Fact]
    public void A_new_player_clears_floor_1_buys_the_Hornet_with_its_pay_and_clears_floor_2_with_it()
    {
        using var data = new TempFolder();
        using var host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.MainMenu, DataFolder = data.Path });
        host.Run(0.1);
        host.Tap("Floor 1 Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor, 10));
        // Walked in from the street, as the floor's own stories do.
        GameManager.hasEntererdBuilding = true;
        host.World.LoadNow(BuildIndex.FirstFloor);
        Clear(host);
        Assert.True(PrefsManager.PlayerTotalCash >= 1700, $"floor 1 paid {PrefsManager.playercashCurrentLevel}");

        host.Run(4.5);
        host.Tap("Continue Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.MainMenu && host.Find(Shop.OpenButton) is not null, 10));
        host.Run(0.1);
        Assert.NotNull(host.Find("Gun Alert Icon"));
        host.Open();
        host.Tap("Hornet Entry");
        host.Tap("Buy Button");
        host.Tap("Equip Button");
        Assert.Equal(1, PrefsManager.selectedgunValue);

        host.Tap("Floor 2 Button");
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.OfFloor(2) && GameManager.Instance?.npcWaveSystem is not null, 10));
        host.Run(Floors.IntroSeconds);
        Assert.Equal("Hornet", host.InHand());
        Clear(host);
    }

    static void Clear(GameHost host)
    {
        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240), $"stuck heading for {bot.Heading}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }
}
