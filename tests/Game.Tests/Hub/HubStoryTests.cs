/*
 * Follows the hub's story from the corridor through the suit-up to the main menu, and what is
 * remembered on a return. HubVisit does the walking and tapping, while the tests read objects,
 * objectives, sounds and preferences between the stages. The order of stages matters: the suit-up
 * button shows only after the room-enter cut-scene, and the exit appears only once the suited
 * officer has taken over. Tests about saved progress give the host a temporary data folder, which
 * a second host can open again.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Hub;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Hub;

public class HubStoryTests
{
    [Fact]
    public void A_fresh_install_walks_from_the_corridor_through_the_suit_up_to_the_main_menu()
    {
        using var data = new TempFolder();
        using var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path });
        var visit = new HubVisit(host);
        host.Step();
        Assert.Equal(BuildIndex.Hub, host.ActiveScene);
        Assert.Equal(SuitUpManager.GoToDressingRoom, visit.Objective);
        Assert.Equal(HubNames.Officer, visit.Player?.Name);
        Assert.Null(host.Find(HubNames.ExitTrigger));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, host.Prefs.GetInt("isSuitupFirstTime", -1));
        Assert.Equal(0, host.Prefs.GetInt("isNewGameSession", -1));

        Assert.True(visit.WalkForwardUntil(() => host.Find(HubNames.RoomEnterCutscene) is not null));
        Assert.Null(host.Find(HubNames.Officer));
        // The joystick is hidden while the cut-scene has control, and comes back with the suited
        // officer.
        Assert.Equal(0f, visit.Joystick.alpha);
        Assert.Equal(1, host.Audio.Count(Zones.DoorSound));
        // Lifts the thumb so that the next walk presses the stick afresh; WalkUntil skips the
        // press while it believes the thumb is down.
        visit.LetGo();
        // One second lets both door leaves finish sliding, since EntranceOpen wants them within
        // 0.01 of their end positions.
        host.Run(1);
        Assert.True(visit.EntranceOpen);
        Assert.True(host.RunUntil(() => host.Find(HubNames.SuitUpButton) is not null, 5));
        Assert.False(visit.EntranceOpen);
        Assert.Equal(SuitUpManager.TapSuitUp, visit.Objective);
        Assert.NotNull(host.Find(HubNames.SuitUpHint));

        host.Tap(HubNames.SuitUpButton);
        host.Step();
        Assert.Equal(1, host.Audio.Count(GameSounds.SuitUp.name));
        Assert.Equal(1, host.Prefs.GetInt("isSuitupFirstTime"));
        Assert.Null(host.Find(HubNames.SuitUpButton));
        Assert.Null(host.Find(HubNames.PodSpot));
        // Looks half a second after the characters change places, when the uniformed double must
        // be gone and the suited one showing.
        host.Run(HubCutscenes.CharacterChangesAt + 0.5);
        Assert.Null(host.Find(HubNames.CutsceneOfficer));
        Assert.NotNull(host.Find(HubNames.CutsceneSuitedOfficer));
        Assert.Equal(0f, visit.Music.volume);

        Assert.True(host.RunUntil(() => host.Find(HubNames.SuitedOfficer) is not null, 5));
        Assert.Equal(HubNames.SuitedOfficer, visit.Player?.Name);
        Assert.Null(host.Find(HubNames.CutsceneCamera));
        Assert.Equal(1f, visit.Joystick.alpha);
        Assert.True(visit.Joystick.blocksRaycasts);
        Assert.Equal(SuitUpManager.HurryUp, visit.Objective);
        // The same lookup gave null at the start, so the way out opens only through suiting up.
        Assert.NotNull(host.Find(HubNames.ExitTrigger));
        Assert.NotNull(host.Find(HubNames.ExitSpot));
        var camera = host.FindObject<ThirdPersonCamera>()!;
        Assert.True(camera.autoBehindTarget);
        Assert.Same(visit.Player!.transform, camera.target);
        // The camera swings behind its new target only for a while after the takeover. Two seconds
        // later that must be over and the music back at half volume.
        host.Run(2);
        Assert.False(camera.autoBehindTarget);
        Assert.Equal(0.5f, visit.Music.volume, 3);

        Assert.True(visit.WalkForwardUntil(() => host.ActiveScene == BuildIndex.MainMenu, 20), "the suited officer never reached the main menu");
        Assert.DoesNotContain(host.Log, line => line.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The hint depends on whether a suit-up was ever recorded, not on whether the dressing room
    /// was visited: both cases walk in, but only the first taps the button.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Coming_back_to_the_hub_runs_the_sequence_again_and_shows_the_hint_until_the_first_suit_up(bool suitedUpBefore, bool hintOnReturn)
    {
        using var data = new TempFolder();
        // This host is disposed before the next one opens the same folder, so what the second host
        // knows can only have come from saved data.
        using (var first = GameHost.Start(new GameHostOptions { DataFolder = data.Path }))
        {
            var visit = new HubVisit(first);
            visit.WalkIntoDressingRoom();
            if (suitedUpBefore) visit.SuitUp();
        }

        using var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path });
        var again = new HubVisit(host);
        host.Step();
        Assert.Equal(SuitUpManager.GoToDressingRoom, again.Objective);
        Assert.Equal(HubNames.Officer, again.Player?.Name);
        again.WalkIntoDressingRoom();
        Assert.Equal(hintOnReturn, host.Find(HubNames.SuitUpHint) is not null);
    }

    [Fact]
    public void The_map_s_home_button_brings_the_player_back_to_a_fresh_dressing_room_without_the_hint()
    {
        using var host = GameHost.Start();
        // Past the map's tutorial, whose spotlight would hold the Home button.
        PrefsManager.MapTutorialFirstTime = 1;
        // One HubVisit serves both stays in the hub, because its properties look their objects up
        // afresh on every read.
        var visit = new HubVisit(host);
        visit.WalkIntoDressingRoom();
        visit.SuitUp();
        Assert.True(visit.WalkForwardUntil(() => host.ActiveScene == BuildIndex.MainMenu, 20));
        // Without this the visit would still count the thumb as down, and the walk after Home
        // would drag a stick that was not pressed again.
        visit.LetGo();
        host.Run(1);

        host.Tap("Home Button");
        host.Step();

        Assert.Equal(HubNames.Officer, visit.Player?.Name);
        Assert.Equal(SuitUpManager.GoToDressingRoom, visit.Objective);
        visit.WalkIntoDressingRoom();
        Assert.Null(host.Find(HubNames.SuitUpHint));
    }

    [Fact]
    public void Steps_sound_the_floor_s_first_clip_in_uniform_and_its_second_once_suited()
    {
        using var host = GameHost.Start();
        var visit = new HubVisit(host);
        // Clip names are taken in the surface's own order: index 0 is heard in uniform and index 1
        // once suited, while index 2 must stay silent.
        var clips = host.World.FindObjects<FootstepSurface>().Single().clips.Select(c => c.name).ToArray();
        int Steps(int clip) => host.Audio.Count(clips[clip]);

        visit.WalkIntoDressingRoom();
        // Audio counts only add up, so this total is kept and compared again at the end to prove
        // that no uniform step sounded after the change.
        int uniformSteps = Steps(0);
        Assert.True(uniformSteps >= 6, $"{uniformSteps} steps in uniform");
        Assert.Equal(0, Steps(1) + Steps(2));
        visit.SuitUp();

        Assert.True(visit.WalkForwardUntil(() => host.ActiveScene == BuildIndex.MainMenu, 20));
        Assert.True(Steps(1) >= 4, $"{Steps(1)} steps suited");
        Assert.Equal(0, Steps(2));
        Assert.Equal(uniformSteps, Steps(0));
    }
}
