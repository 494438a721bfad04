/*
 * Checks the hub's dressing-room entrance and the trip home from the map. The entrance tests walk
 * a HubVisit by joystick and count events, cut-scene endings and door sounds, so that a repeat
 * shows up as a wrong number. The last test opens the map with a chosen advert profile, taps Home
 * and counts the interstitials that start.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Hub;

public class HubDoorTests
{
    [Fact]
    public void Walking_into_the_entrance_again_while_it_slides_or_its_cut_scene_plays_runs_the_cut_scene_once()
    {
        using var host = GameHost.Start();
        var visit = new HubVisit(host);
        int entries = 0, plays = 0;
        SuitUpManager.OnSuitUpRoomEnter += () => entries++;
        // The director is still inactive at this point, so the search has to include inactive
        // objects.
        var roomEnter = host.World.FindObjects<Director>(includeInactive: true).Single(d => d.name == HubNames.RoomEnterCutscene);
        roomEnter.ReachedEnd += _ => plays++;
        var officer = visit.Manager.normalOfficer!;
        Assert.True(visit.WalkForwardUntil(() => host.Find(HubNames.RoomEnterCutscene) is not null));
        visit.LetGo();
        // Stops 0.3 s in, while the door is still sliding.
        host.Run(0.3);

        // Back in the doorway mid-slide; then the door reports another entry while the cut-scene runs.
        officer.SetActive(true);
        // A single frame with the officer active puts him back in the doorway. He is hidden again
        // straight after, as the cut-scene had left him, and the door must not have reported a
        // second entry.
        host.Step();
        officer.SetActive(false);
        Assert.Equal(1, entries);
        host.Run(1);
        // Raises the event directly, past the door's own guard, so the manager has to ignore the
        // repeat by itself. The entries counter goes up here too, which is why only plays is
        // checked from now on.
        SuitUpManager.RaiseSuitUpRoomEnter();
        Assert.True(host.RunUntil(() => host.Find(HubNames.SuitUpButton) is not null, 5));
        // Leaves time for a wrongly started second run to reach its end and be counted.
        host.Run(2);

        Assert.Equal(1, plays);
        Assert.Equal(SuitUpManager.TapSuitUp, visit.Objective);
        Assert.Null(host.Find(HubNames.Officer));
    }

    [Fact]
    public void Walking_back_through_the_entrance_once_suited_opens_it_but_plays_no_cut_scene()
    {
        using var host = GameHost.Start();
        var visit = new HubVisit(host);
        visit.WalkIntoDressingRoom();
        visit.SuitUp();
        // The walk in has already sounded the door, so the way back is measured against this
        // count.
        int sounds = host.Audio.Count(Zones.DoorSound);

        Assert.True(visit.WalkUntil(new Vector2(0f, -1f), () => visit.EntranceOpen, 10), "the entrance never opened for the suited officer");
        visit.LetGo();

        Assert.Equal(sounds + 1, host.Audio.Count(Zones.DoorSound));
        Assert.Equal(HubNames.SuitedOfficer, visit.Player?.Name);
        Assert.Null(host.Find(HubNames.CutsceneCamera));
        Assert.Equal(SuitUpManager.HurryUp, visit.Objective);
    }

    /// <summary>
    /// An interstitial needs both an advert profile and a new game session; the second and third
    /// cases each take one of them away.
    /// </summary>
    [Theory]
    [InlineData("normal", true, true)]
    [InlineData("normal", false, false)]
    [InlineData(null, true, false)]
    public void Home_from_the_map_in_a_new_game_session_brings_an_interstitial_when_adverts_exist(string? ads, bool newSession, bool shown)
    {
        using var data = new TempFolder();
        using var host = Map.Menu.Open(options: new GameHostOptions { AdsProfile = ads, DataFolder = data.Path });
        host.Run(3);
        Assert.Null(host.Ads.Showing);
        // Changed only once the map is open, so the value is in place when Home is tapped.
        if (!newSession) PrefsManager.NewGameSession = 0;

        int interstitials = 0;
        host.Ads.ShowStarted += showing => interstitials += showing.Format == AdFormat.Interstitial ? 1 : 0;
        host.Tap("Home Button");
        host.Run(1);
        // Exactly one start counts as shown, so two adverts in a row would fail the first case.
        bool interstitial = interstitials == 1;

        Assert.Equal(BuildIndex.Hub, host.ActiveScene);
        Assert.Equal(shown, interstitial);
        Assert.DoesNotContain(host.Log, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
    }
}
