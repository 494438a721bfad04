/*
 * Plays one whole round trip: from the hub to floor 2, through the floor with a scripted player,
 * and back to the hub by way of the Continue button. Each stage depends on the scene the one
 * before it has loaded.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Content;

public class FloorChooserTests
{
    [Fact]
    public void A_floor_picked_at_start_loads_behind_the_fade_and_a_won_floor_s_continue_comes_back_with_the_cash()
    {
        using var host = GameHost.Start();
        // Set before the first steps, so the hub finds the value in place when it opens.
        PrefsManager.GamplayTutorialFirstTime = 1;
        host.Step(2);
        Assert.Equal(BuildIndex.Hub, host.ActiveScene);

        host.Tap("Floor 2 Button");
        // Floor numbers start at 1, so floor 2 is the scene right after FirstFloor and is stored
        // as level 2.
        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.FirstFloor + 1, 10));
        Assert.Equal(2, PrefsManager.levelNo);
        Assert.Equal(1, host.Audio.Count("Button Click"));

        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        // The player cannot die, so the run ends with a won floor or at the time limit.
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240), $"stuck heading for {bot.Heading}");
        host.Run(5);
        host.Tap("Continue Button");

        Assert.True(host.RunUntil(() => host.ActiveScene == BuildIndex.MainMenu, 10));
        host.Step(2);
        Assert.NotNull(host.Find("Floor 1 Button"));
        Assert.Equal($"Cash  {PrefsManager.PlayerTotalCash}", host.Find("Cash")!.GetComponent<Text>()!.text);
        Assert.True(PrefsManager.PlayerTotalCash > 1300);
        Assert.Empty(host.Errors());
    }
}
