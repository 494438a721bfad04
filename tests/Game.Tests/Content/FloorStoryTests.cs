/*
 * Plays whole gameplay floors in a test host, from the opening shot to the outcome panel, and
 * checks what the player would see on the way. The tests start a host through Floors.Start and run
 * it for IntroSeconds before acting, since the opening shot holds control until then.
 * GameManager.Instance is shared static state, so it is read only once a host is up.
 * ShootEveryWave, Move and AssertFreedOutLoud drive the two story tests, while the pause and
 * joystick tests send pointer input instead.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Content;

public class FloorStoryTests
{
    /// <summary>Every floor of every area but its top one, the area first.</summary>
    public static TheoryData<int, int> BelowTheTop
    {
        get
        {
            // The inner loop stops one short of LastFloor: the top floor ends at its last kill
            // instead of at the elevator and has its own test.
            var below = new TheoryData<int, int>();
            for (int area = 0; area < AreaBuildings.Count; area++)
                for (int index = BuildIndex.FirstFloor; index < BuildIndex.LastFloor; index++) below.Add(area, index);
            return below;
        }
    }

    [Theory]
    [MemberData(nameof(BelowTheTop))]
    public void A_floor_is_cleared_wave_by_wave_its_hostages_run_for_the_stairs_and_the_elevator_ends_it(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        var player = host.FindWithTag(KitTags.Player)!;
        // Immortality keeps the enemies' fire from ending the floor during the long waits between
        // waves.
        player.GetComponent<Health>()!.isImmortal = true;
        var elevator = host.Require(OfficeKit.ElevatorTriggerName).transform.Position;

        // The player stands in the elevator while enemies are still alive, which must not end the
        // floor. The later move to the rescue zone takes the player out again, so the final visit
        // is a fresh entry.
        Move(host, player, elevator);
        Assert.False(Outcome(game), "the elevator left before the floor was cleared");

        ShootEveryWave(host);
        // ShootEveryWave stops as soon as it finds no enemy, so an empty floor alone does not
        // prove that every wave came. Matching the kill count to the total does.
        Assert.Equal(game.npcWaveSystem!.TotalNumberOfEnemies, game.npcWaveSystem.KillEnemyCounter);
        Assert.StartsWith("Go and release the hostage", game.objectivePanelTxt!.text);
        // The list is taken while the hostages are still held, because freed ones leave the scene.
        // The same objects are then checked again after the rescue.
        var hostages = host.FindObjects<HostageManager>();
        Assert.NotEmpty(hostages);
        Assert.All(hostages, h => Assert.True(Marked(h), $"{h.Name} is held without a marker"));
        Assert.Null(host.Find("Freed Banner"));

        Move(host, player, host.Require(RescueZoneTemplate.Address).transform.Position);
        AssertFreedOutLoud(host, hostages);
        Assert.Equal(HostageRescueZoneTrigger.NextFloorObjective, game.objectivePanelTxt.text);
        Assert.NotNull(game.elevatorEntranceParticleSpawnPoint!.Find(ElevatorMarkers.Marker.Name));
        // Freeing the hostages moves the objective on to the elevator but must not end the floor
        // by itself.
        Assert.False(Outcome(game));

        // Twelve seconds give the freed hostages time to run off. None may be left in the scene
        // before the elevator is used.
        host.Run(12);
        Assert.Empty(host.FindObjects<HostageManager>());

        Move(host, player, elevator);
        Assert.True(Outcome(game));
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Empty(host.Errors());
    }

    [Theory]
    [MemberData(nameof(Floors.Areas), MemberType = typeof(Floors))]
    public void The_top_floor_ends_at_its_last_kill_and_frees_its_hostages_behind_the_outcome(int area)
    {
        using var host = Floors.Start(BuildIndex.LastFloor, area: area);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;

        // Stops with the last wave alive, the one moment when the hostages are present and still
        // held on this floor.
        ShootEveryWave(host, untilTheLastWave: true);
        var hostages = host.FindObjects<HostageManager>();
        Assert.NotEmpty(hostages);
        Assert.False(game.isHostagesRescued);
        Assert.DoesNotContain(hostages, h => h.IsFreed);

        // The last wave is shot here and not by the helper, which would run 5.5 seconds
        // afterwards. Only half a second passes, so the outcome has to follow the kill closely.
        foreach (var enemy in host.FindAllWithTag(KitTags.Enemy)) WaveFloor.Shoot(enemy);
        host.Run(0.5);
        Assert.True(Outcome(game), "the top floor should end at its last kill");
        AssertFreedOutLoud(host, hostages);
        Assert.Equal("FLOOR CLEARED", game.levelStatusTitleTxt!.text);
        Assert.Equal(HudBuilder.DoneMark, game.hostagesRescuedStatusImg!.sprite);
        Assert.True(game.isHostagesRescued);
        Assert.All(hostages, h => Assert.True(h.IsFreed));
        Assert.NotEqual("Go and release the hostages", game.objectivePanelTxt!.text);
        Assert.False(game.objectivePanelGO!.ActiveSelf);

        host.Run(12);
        Assert.Empty(host.FindObjects<HostageManager>());
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// A marker that is missing and one that is switched off, itself or through a parent, both
    /// count as unmarked.
    /// </summary>
    static bool Marked(HostageManager hostage) => hostage.transform.Find(HostageTemplate.MarkerName) is { gameObject.ActiveInHierarchy: true };

    /// <summary>Every hostage freed and unmarked, the banner up saying so, and its cheer heard once.</summary>
    static void AssertFreedOutLoud(GameHost host, List<HostageManager> hostages)
    {
        Assert.All(hostages, h => Assert.True(h.IsFreed && !Marked(h), $"{h.Name} freed {h.IsFreed}, marked {Marked(h)}"));
        Assert.NotNull(host.Find("Freed Banner"));
        // The wording follows the count: one hostage gives OneFreedText, two or more give
        // FreedText.
        Assert.Equal(hostages.Count > 1 ? HostagesFreedPrompt.FreedText : HostagesFreedPrompt.OneFreedText, host.Find("Freed Text")!.GetComponent<Text>()!.text);
        // Single fails on no cheer as well as on a second one, so a cheer for each hostage would
        // be caught.
        Assert.Single(host.Audio.PlaysOf(HostageSounds.Freed.name));
    }

    /// <summary>Shoots wave after wave down until none is left, or only until the last wave, which brings the rescue zone, is in.</summary>
    static void ShootEveryWave(GameHost host, bool untilTheLastWave = false)
    {
        // Enemies are looked up afresh on each pass, and the loop ends at the first pass that
        // finds none. The wait below must therefore outlast the gap between two waves, or the loop
        // would end early.
        while (host.FindAllWithTag(KitTags.Enemy) is { Count: > 0 } enemies)
        {
            // Checked before shooting, so the wave that came in with the rescue zone is left alive
            // for the caller.
            if (untilTheLastWave && host.Find(RescueZoneTemplate.Address) is not null) return;
            foreach (var enemy in enemies) WaveFloor.Shoot(enemy);
            host.Run(5.5);
        }
    }

    [Fact]
    public void The_display_s_pause_button_wins_over_the_joystick_areas_and_resume_plays_on()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;

        host.Tap("Pause Button");
        Assert.True(game.isPaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(game.pausePanel!.ActiveSelf);
        Assert.False(game.joystickContainer!.ActiveSelf);

        host.Tap("Resume Button");
        Assert.False(game.isPaused);
        Assert.Equal(1f, Time.timeScale);
        // ActiveInHierarchy also requires the parents to be active, so the joystick must really be
        // back on screen and not just switched on.
        Assert.True(game.joystickContainer.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void After_the_opening_shot_the_movement_joystick_walks_the_player(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        host.Run(Floors.IntroSeconds);
        var player = host.FindWithTag(KitTags.Player)!;
        var from = player.transform.Position;

        // The drag starts at the joystick's home, goes 100 units along Y and is held for one
        // second. The player must end 2 to 6 units from the start, which rules out both standing
        // still and a jump.
        var home = ControlsHud.JoystickHome;
        host.PointerDown(home);
        host.PointerDrag(home + new Vector2(0f, 100f));
        host.Run(1);
        host.PointerUp(home + new Vector2(0f, 100f));

        Assert.InRange(Vector3.Distance(from, player.transform.Position), 2f, 6f);
    }

    /// <summary>
    /// Places the player directly, without walking, then steps three frames in which the triggers
    /// at that point can respond.
    /// </summary>
    static void Move(GameHost host, GameObject player, Vector3 to)
    {
        player.transform.Position = to;
        host.Step(3);
    }

    static bool Outcome(GameManager game) => game.levelProgressStatusPanel!.ActiveSelf;
}
