/*
 * Lets a ScriptedPlayer play floors through the host until the outcome panel shows, to prove that
 * they can be finished by playing and not just by test shortcuts. The bot is created on a started
 * host, the opening shot is run, and PlayUntil then drives the game until its condition holds or
 * its time limit passes. Some tests make the player immortal and so check only that the floor can
 * be completed; the others leave the player mortal and check survival too.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Content;

public class ScriptedFloorTests
{
    /// <summary>
    /// Area 0 is played on build indexes 2 to 5, areas 1 and 2 on index 5 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 4)]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    public void Played_with_the_joystick_and_the_camera_alone_a_floor_ends_cleared(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;

        var player = host.FindWithTag(KitTags.Player)!;
        // With an immortal player, a failure here points at finding the way or clearing the waves
        // and not at a lost fight.
        player.GetComponent<Health>()!.isImmortal = true;
        var waves = game.npcWaveSystem!;
        // PlayUntil gives false when 240 seconds pass first. The message then tells where the bot
        // was heading and how many kills it had.
        bool ended = bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240);
        Assert.True(ended, $"stuck heading for {bot.Heading} at {player.transform.Position}, kills {waves.KillEnemyCounter}/{waves.TotalNumberOfEnemies}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Floor_1_is_walked_into_from_the_street_and_cleared_inside(int area)
    {
        using var host = Floors.Start(BuildIndex.FirstFloor, outside: true, area: area);
        var bot = new ScriptedPlayer(host);
        host.Run(Floors.IntroSeconds);
        Assert.NotNull(host.Find("Building Exterior"));

        // Both conditions are needed: the static flag says that the building was entered, and the
        // wave system shows that a manager with waves is in place. Instance may be null during the
        // change, hence the conditional access.
        Assert.True(bot.PlayUntil(() => GameManager.hasEntererdBuilding && GameManager.Instance?.npcWaveSystem is not null, 90), $"stuck outside heading for {bot.Heading}");
        host.Run(Floors.IntroSeconds);
        // The manager and the player are looked up only after the entry, so that they belong to
        // the inside of the building and not to the street.
        var game = GameManager.Instance!;
        Assert.Null(host.Find("Building Exterior"));
        // The player is mortal in the street and immortal from here on.
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;

        Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 240), $"stuck inside heading for {bot.Heading}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_careful_player_fighting_from_cover_survives_the_first_floor()
    {
        using var host = Floors.Start(BuildIndex.FirstFloor);
        // No immortality here: the careful bot has to live through the fight by its own play,
        // within 300 seconds.
        var bot = new ScriptedPlayer(host, ScriptedPlayerKind.Careful);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        var health = host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!;

        Assert.True(bot.PlayUntil(() => game.levelProgressStatusPanel!.ActiveSelf, 300), $"still fighting, heading for {bot.Heading}");
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.False(health.isDead);
    }

    /// <summary>One seed each of the difficulty sweep (bench/Bench "--difficulty" plays five): who the floors let through, mortal.</summary>
    [Theory]
    [InlineData(ScriptedPlayerKind.Newcomer, BuildIndex.FirstFloor, true, TrialOutcome.Cleared)]
    [InlineData(ScriptedPlayerKind.Careful, BuildIndex.LastFloor, false, TrialOutcome.Cleared)]
    [InlineData(ScriptedPlayerKind.Statue, BuildIndex.LastFloor - 1, false, TrialOutcome.Lost)]
    public void A_newcomer_clears_the_first_floor_a_careful_player_the_top_one_and_one_who_never_turns_loses_floor_3(
        ScriptedPlayerKind kind, int buildIndex, bool fromTheStreet, TrialOutcome outcome)
    {
        // Each row is a single trial with seed 1, and the expected outcome may be a loss: the
        // Statue row passes only if the player loses.
        var result = FloorTrial.Play(buildIndex, kind, seed: 1, outside: fromTheStreet);
        // The result's own text is the failure message, so a changed outcome reports the trial and
        // not only two enum values.
        Assert.True(outcome == result.outcome, result.ToString());
    }
}
