/*
 * Checks how floor 1 starts either out on the street or inside the building, depending on whether
 * the building has been entered, and how cutscenes take over the display and the characters and
 * give them back. FirstFloor builds the floor in either state; a step lets it set itself up, and
 * PlayIntro carries it past the cutscene to what the player is left with. The walking-in test
 * follows the static flag GameManager.hasEntererdBuilding: set on entering, kept through the held
 * load and cleared by the next one.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Session;
using TowerSweep.Kit.AI;

namespace TowerSweep.Game.Tests.Session;

public class BuildingEntryTests
{
    /// <summary>
    /// The "EE" argument puts two enemies on the floor, hence the "0 / 2" on the kill counter
    /// inside. FakeAds is added so that requests for an advert can be counted. Without markers the
    /// player gets no PlayerTriggerDetection at all, and the floor must start just the same.
    /// </summary>
    static SessionFloor FirstFloor(bool enteredBuilding, bool withMarkers = true) => SessionFloor.Start(new SessionFloor.Setup
    {
        floor = 1,
        enteredBuilding = enteredBuilding,
        configure = f =>
        {
            new GameObject("Ads").AddComponent<FakeAds>();
            if (!withMarkers) return;
            var markers = f.player.AddComponent<PlayerTriggerDetection>();
            markers.pathToEntranceDoorGO = [Marker("Marker 0"), Marker("Marker 1"), Marker("Marker 2")];
        },
    }, "EE");

    static GameObject Marker(string name)
    {
        var marker = new GameObject(name);
        // Starts hidden, so a marker found on show was put there by the game.
        marker.SetActive(false);
        return marker;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void First_arrival_on_floor_1_is_outside_with_the_way_in_marked_and_no_waves(bool withMarkers)
    {
        using var floor = FirstFloor(enteredBuilding: false, withMarkers);
        floor.host.Step();

        Assert.True(floor.Shown("Building Exterior"));
        Assert.False(floor.Shown("Building Interior") || floor.Shown("NPC Wave System") || floor.Shown("Intro Cutscene"));
        Assert.True(floor.game.exteriorCutscene!.IsPlaying);
        Assert.Equal(1, floor.host.FindObject<FakeAds>()!.interstitialAsks);
        // With no markers made, neither can be shown, so both sides are false.
        Assert.Equal(withMarkers, floor.Shown("Marker 0") && floor.Shown("Marker 1"));
        Assert.False(floor.Shown("Marker 2"));
        Assert.False(floor.Shown("Kill Counter"), "the street has no enemies to count");
        var zone = floor.host.Find("Green Zone")!.transform;
        Assert.Same(floor.game.extEntranceCol, zone.parent);
        // Position and scale are local to the entrance collider the zone hangs from, so the
        // numbers hold wherever that entrance stands.
        Assert.Equal(new Vector3(0f, -0.47f, 0f), zone.LocalPosition);
        Assert.Equal(new Vector3(0.4f, 10f, 0.4f), zone.LocalScale);
        Assert.Equal(Vector3.Zero, floor.host.Find("Entrance Arrow")!.transform.LocalPosition);

        floor.PlayIntro();
        floor.host.Run(3);

        Assert.Equal("Follow the green markers", floor.Text("Objective Text"));
        Assert.True(floor.Shown("Objective Panel"));
        Assert.False(floor.Shown("Kill Counter"));
        Assert.Equal(102f, floor.game.killenemyObjectivePanel!.anchoredPosition.Y);
        Assert.True(floor.companion.GetComponent<AIController>()!.IsRunning);
    }

    [Fact]
    public void After_entering_the_building_floor_1_starts_inside_and_its_cutscene_hands_over_to_the_fight()
    {
        using var floor = FirstFloor(enteredBuilding: true);
        floor.host.Step();

        Assert.True(floor.Shown("Building Interior") && floor.Shown("NPC Wave System"));
        Assert.False(floor.Shown("Building Exterior") || floor.Shown("Exterior Cutscene") || floor.Shown("Green Zone"));
        Assert.Equal(new Vector3(1.66f, 0f, 6.83f), floor.player.transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 6.83f), floor.companion.transform.Position);
        // One step is enough to use the flag up: it has steered this start inside and is already
        // cleared.
        Assert.False(GameManager.hasEntererdBuilding);
        Assert.True(floor.game.interiorCutscene!.IsPlaying);
        Assert.Equal(0, floor.host.FindObject<FakeAds>()!.interstitialAsks);
        Assert.Equal("0 / 2", floor.Text("Kill Counter Text"));

        floor.PlayIntro();
        floor.host.Run(1);

        Assert.True(floor.game.killenemyObjectivePanel!.anchoredPosition.Y < 0f);
        Assert.False(floor.Shown("Objective Panel"));
        Assert.True(floor.Shown("Kill Counter"));
    }

    [Fact]
    public void Walking_in_hides_the_player_and_releases_the_held_reload_and_the_next_fade_load_clears_the_flag()
    {
        using var floor = FirstFloor(enteredBuilding: false);
        floor.PlayIntro();
        var loader = FadeLoadScene.Instance!;
        // The next scene is loaded ahead but held back: a second later the old one is still
        // active, and the enter event below is what lets the new one in.
        loader.LoadLevelInBackground(false, true, 2);
        var outside = floor.host.World.ActiveScene;
        floor.host.Run(1);
        Assert.Same(outside, floor.host.World.ActiveScene);

        // Takes the place of the player walking through the door. No step follows before the
        // checks, so the handlers must have hidden everything and released the load by the time
        // this returns.
        GameManager.RaiseEnterInBuilding();

        Assert.False(floor.Shown("Player") || floor.Shown("Companion") || floor.Shown("Objective Panel") || floor.Shown("Pause Button"));
        Assert.Equal(0f, floor.game.joystickContainerCV!.alpha);
        Assert.True(GameManager.hasEntererdBuilding);
        Assert.True(loader.activateScene);
        Assert.True(floor.RunUntilLeft(outside));
        // The flag has to outlive the scene change, since a floor that starts with it set is the
        // one that opens inside.
        Assert.True(GameManager.hasEntererdBuilding);

        var inside = floor.host.World.ActiveScene;
        loader.LoadLevel(true, false, false, 2);
        Assert.True(floor.RunUntilLeft(inside));
        floor.host.Run(0.1);

        Assert.False(GameManager.hasEntererdBuilding);
    }

    [Fact]
    public void A_cutscene_takes_the_display_and_the_companion_and_its_end_gives_them_back_and_wakes_every_enemy()
    {
        using var floor = SessionFloor.Start("EE");
        floor.host.Step(2);

        // The name doubles as the failure message, which tells which element was still on show.
        foreach (var hidden in new[] { "Player UI", "Health Container", "Pause Button", "Companion Health Bar", "Wave Container" })
            Assert.False(floor.Shown(hidden), hidden);
        Assert.True(floor.game.cutsceneMainCam!.Enabled);
        Assert.Equal(0f, floor.game.joystickContainerCV!.alpha);
        Assert.False(floor.game.joystickContainerCV.blocksRaycasts);
        Assert.False(floor.companion.GetComponent<AIController>()!.IsRunning);
        Assert.Equal(2, floor.Enemies.Count);
        // Stopped by hand, so that finding them running after the cutscene proves that its end
        // started them.
        foreach (var enemy in floor.Enemies) enemy.GetComponent<AIController>()!.StopAI();
        // Pushed out of place for the same reason: the zero position checked later can then come
        // from a reset alone.
        Camera.main!.transform.LocalPosition = new Vector3(3f, 1f, 0f);

        floor.PlayIntro();

        foreach (var shown in new[] { "Player UI", "Health Container", "Pause Button", "Companion Health Bar", "Wave Container", "Companion" })
            Assert.True(floor.Shown(shown), shown);
        Assert.False(floor.game.cutsceneMainCam.Enabled);
        Assert.Equal(1f, floor.game.joystickContainerCV.alpha);
        Assert.Equal(1f, floor.game.weaponAmmoDisplay!.alpha);
        Assert.Equal(Vector3.Zero, Camera.main.transform.LocalPosition);
        Assert.Equal(MathX.Euler(15f, -3f, 0f), floor.game.tpPlayerCam!.transform.LocalRotation);
        Assert.True(floor.companion.GetComponent<AIController>()!.IsRunning);
        Assert.All(floor.Enemies, e => Assert.True(e.GetComponent<AIController>()!.IsRunning));
    }

    /// <summary>
    /// The second value is whether the cutscene's own companion appears. With the tutorial done (1)
    /// a dead companion gets no double; with it not done (0) the double is shown although he is
    /// dead.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_dead_companion_sits_out_the_cutscene_and_stays_gone(int tutorialDone, bool cutsceneCompanionShown)
    {
        using var floor = SessionFloor.Start(new SessionFloor.Setup
        {
            tutorialDone = tutorialDone == 1,
            configure = f => f.game.cutSceneCompanion = new GameObject("Cutscene Companion"),
        }, "EE");
        // He dies before the cutscene takes the characters away, so giving them back must leave
        // him out.
        floor.companionHealth.ChangeHealth(0f);

        floor.game.DeactivePlayerAndCompanion();
        Assert.False(floor.Shown("Companion"));
        Assert.Equal(cutsceneCompanionShown, floor.Shown("Cutscene Companion"));
        floor.game.ReactivePlayerAndCompanion();

        Assert.False(floor.Shown("Companion"));
    }
}
