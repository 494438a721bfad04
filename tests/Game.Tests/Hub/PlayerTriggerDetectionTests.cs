/*
 * Drives PlayerTriggerDetection through tagged volumes and checks which ones make it act. Start
 * boots a host, wraps it in Zones and puts the component on a walker, which the tests then move in
 * and out of volumes. Reactions are read from static events, from FadeLoadScene's flags and from
 * the number of times CountedHub has been built. The first build is the host's own start, so a
 * reload shows as a count of 2 or more.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Hub;

public class PlayerTriggerDetectionTests
{
    /// <summary>The hub, counting its builds: a background reload from here builds it again.</summary>
    sealed class CountedHub : SceneDefinition
    {
        /// <summary>
        /// The real hub does the work; this wrapper adds only the count and passes on the name and
        /// the steps.
        /// </summary>
        readonly SceneDefinition hub = BuildList.Create()[BuildIndex.Hub];
        public int builds;

        public override string Name => hub.Name;

        /// <summary>
        /// The count goes up when the steps are asked for, before any of them has run.
        /// </summary>
        public override void Describe(List<Action> steps)
        {
            builds++;
            hub.Describe(steps);
        }
    }

    /// <summary>
    /// Without a hub the build list stays as it is. The caller owns the returned Zones and has to
    /// dispose it.
    /// </summary>
    static (Zones, PlayerTriggerDetection) Start(CountedHub? hub = null)
    {
        var scenes = BuildList.Create();
        if (hub is not null) scenes[BuildIndex.Hub] = hub;
        var zones = new Zones(GameHost.Start(new GameHostOptions { Scenes = scenes }));
        var detection = zones.Walker().AddComponent<PlayerTriggerDetection>();
        return (zones, detection);
    }

    /// <summary>
    /// A stored 0 means the tutorial is still ahead, so the cover raises the event once; a stored 1
    /// keeps it silent.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_tutorial_cover_is_taken_only_while_the_gameplay_tutorial_is_still_ahead(int tutorialDone, int raised)
    {
        var (zones, detection) = Start();
        using var _ = zones;
        PrefsManager.GamplayTutorialFirstTime = tutorialDone;
        int taken = 0;
        TutorialManager.OnCoverTaken += () => taken++;
        Zones.Volume("Tutorial Cover", PlayerTriggerDetection.TutorialCoverTag);

        zones.Enter(detection.gameObject);

        Assert.Equal(raised, taken);
    }

    [Fact]
    public void The_reload_spot_asks_once_and_walking_into_the_building_arms_it_again()
    {
        var hub = new CountedHub();
        var (zones, detection) = Start(hub);
        using var _ = zones;
        var player = detection.gameObject;
        var markers = new[] { new GameObject("Marker 0"), new GameObject("Marker 1") };
        detection.pathToEntranceDoorGO = markers;
        int entries = 0;
        GameManager.OnEnterInBuilding += () => entries++;
        Zones.Volume("Reload Spot", PlayerTriggerDetection.BackgroundLoadTag);
        var doorway = new GameObject("Doorway");
        var entrance = Zones.Volume("Entrance", PlayerTriggerDetection.BuildingEntranceTag, new Vector3(10f, 0f, 0f));
        // The entrance gets a parent because entering hides the object above the trigger, as the
        // check on doorway shows.
        entrance.transform.SetParent(doorway.transform);

        zones.Enter(player);
        zones.Leave(player);
        zones.Enter(player);
        // One build from the start and one from the first entry; coming back to the spot added
        // none.
        Assert.Equal(2, hub.builds);
        Assert.True(FadeLoadScene.Instance!.IsLevelRestarting);
        Assert.True(FadeLoadScene.Instance.isBackgroundSceneLoading);

        zones.Enter(player, entrance.transform.Position);
        zones.host.Run(1);
        Assert.Equal(1, entries);
        // Going in lets the pending reload carry on and does not start another.
        Assert.Equal(2, hub.builds);
        Assert.False(doorway.ActiveSelf);
        Assert.All(markers, m => Assert.False(m.ActiveSelf));

        // The entrance has armed the spot again, so this visit asks for a third build.
        zones.Enter(player);
        Assert.Equal(3, hub.builds);
    }

    [Fact]
    public void Nothing_but_the_player_s_own_zones_moves_it()
    {
        var hub = new CountedHub();
        var (zones, detection) = Start(hub);
        using var _ = zones;
        int entries = 0;
        GameManager.OnEnterInBuilding += () => entries++;
        // This tag belongs to another trigger's script, so the player's detection must pass over
        // it just as it does over an untagged volume.
        Zones.Volume("Rescue Zone", HostageRescueZoneTrigger.RescueTag);
        Zones.Volume("Untagged Zone", Tags.Untagged, new Vector3(5f, 0f, 0f));

        zones.Enter(detection.gameObject);
        zones.Enter(detection.gameObject, new Vector3(5f, 0f, 0f));

        Assert.Equal(1, hub.builds);
        Assert.Equal(0, entries);
        // The once-only latch must stay unspent, or a foreign zone could use up the player's real
        // reload.
        Assert.False(detection.triggerOnce);
    }
}
