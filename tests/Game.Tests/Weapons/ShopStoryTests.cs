/*
 * Plays one new player's progress in a single host: floor 1, the map, the shop, then floor 2 with
 * the gun just bought. Cash and the equipped gun carry over from step to step, so the order
 * matters: the purchase is paid for by what floor 1 earned.
 */
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Weapons;

public class ShopStoryTests
{
    [Fact]
    public void A_new_player_clears_floor_1_buys_the_Hornet_with_its_pay_and_clears_floor_2_with_it()
    {
        using var data = new TempFolder();
        using var host = Shop.Menu(data.Path);
        Assert.Null(host.Find("Gun Alert Icon"));
        Assert.True(host.Play(1));
        // Walked in from the street, as the floor's own stories do.
        GameManager.hasEntererdBuilding = true;
        host.World.LoadNow(BuildIndex.FirstFloor);
        Clear(host);
        // 1700 is the Hornet's price; checking it here makes low pay fail with the amount instead
        // of at a later tap.
        Assert.True(PrefsManager.PlayerTotalCash >= 1700, $"floor 1 paid {PrefsManager.playercashCurrentLevel}");

        host.ContinueToMap();
        Assert.NotNull(host.Find("Gun Alert Icon"));
        host.Open();
        host.Tap("Hornet Entry");
        host.Tap("Buy Button");
        host.Tap("Equip Button");
        Assert.Equal(1, PrefsManager.selectedgunValue);

        host.Run(Menu.PanelSlideSeconds);
        Assert.True(host.Play(2));
        host.Run(Floors.IntroSeconds);
        Assert.Equal("Hornet", host.InHand());
        Clear(host);
    }

    static void Clear(GameHost host)
    {
        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        // The player cannot die, so a failure means that the scripted player got stuck or ran out
        // of time, not that it lost a fight.
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240), $"stuck heading for {bot.Heading}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }
}
