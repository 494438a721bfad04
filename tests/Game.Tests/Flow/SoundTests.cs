/*
 * Checks the game's music and effects by starting a GameHost in a numbered scene, calling
 * SoundManager and reading back the plays that the host's audio recorded. StartIn opens the scene,
 * Sound reaches the manager through its static Instance, and Music picks out the looping play. A
 * host must therefore be running before Sound is used, and the tests hold it in a using so that it
 * ends with them.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Flow;

public class SoundTests
{
    /// <summary>
    /// Steps one frame after starting, so callers get a scene that has already run. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    static GameHost StartIn(int scene)
    {
        var host = GameHost.Start(new GameHostOptions { StartScene = scene });
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up on every use rather than kept, so it follows a scene change. With no manager it
    /// throws a clear message instead of failing later on a null.
    /// </summary>
    static SoundManager Sound => SoundManager.Instance ?? throw new InvalidOperationException("no sound manager in the scene");

    /// <summary>
    /// Assert.Single fails on no loop as well as on two, so every call also proves that exactly one
    /// loop is playing.
    /// </summary>
    static AudioPlay Music(GameHost host) => Assert.Single(host.Audio.Playing(), p => p.loop);

    [Theory]
    [InlineData(0, "Hub Music")]
    [InlineData(1, "Menu Music")]
    [InlineData(2, "Gameplay Music")]
    [InlineData(5, "Gameplay Music")]
    public void Each_kind_of_scene_plays_its_own_loop_once_at_a_tenth_into_the_music_bus(int scene, string music)
    {
        using var host = StartIn(scene);
        var play = Music(host);
        Assert.Equal(music, play.clip.name);
        Assert.Equal(AudioBus.Music, play.source.bus);
        Assert.Equal(0.1f, play.currentVolume);
        Assert.True(play.audible);
        Assert.Single(host.Audio.PlaysOf(music));
    }

    [Fact]
    public void The_next_scene_plays_its_music_at_a_tenth_even_after_the_last_scene_muted_its_own()
    {
        using var host = StartIn(3);
        var floorMusic = Music(host);
        // Muting silences the loop without ending it; the play is stopped only by the scene change
        // below.
        Sound.MuteBGSound();
        Assert.False(floorMusic.audible);

        Loader.Current.LoadLevel(true, false, false, 2);
        Assert.True(host.RunUntilSwitched());

        Assert.True(floorMusic.stopped);
        var menuMusic = Music(host);
        Assert.Equal("Menu Music", menuMusic.clip.name);
        Assert.Equal(0.1f, menuMusic.currentVolume);
        Assert.True(menuMusic.audible);
    }

    /// <summary>
    /// Each row gives the method to call, the clip it must play, the name of the source and the
    /// volume. The two pickup rows share one source but differ in clip.
    /// </summary>
    [Theory]
    [InlineData(nameof(SoundManager.PlayBtnClickSound), "Button Click", "Button Click Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayHealthItemCollectSound), "Health Pickup", "Pickup Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayBulletItemCollectSound), "Ammo Pickup", "Pickup Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayCashCollectionSound), "Cash Chime", "Cash Collection Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayLevelProgressScreenUIAnimSound), "Outcome Step", "Outcome Screen Audio", 0.8f)]
    [InlineData(nameof(SoundManager.PlaySuitupRoomDoorSound), "Door Slide", "Suit Up Door Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayRoboSuitUPSound), "Suit Up", "Suit Up Audio", 1f)]
    [InlineData(nameof(SoundManager.PlayPlayerHitSound), "Player Hit", "Player Hit Audio", 0.4f)]
    public void Each_effect_plays_its_clip_once_on_its_own_source(string effect, string clip, string source, float volume)
    {
        using var host = StartIn(1);

        // The method is found by name and invoked with null arguments, so a row can name only a
        // public method without parameters. Using nameof in the rows makes a rename break the
        // build rather than this lookup.
        typeof(SoundManager).GetMethod(effect)!.Invoke(Sound, null);

        var play = Assert.Single(host.Audio.PlaysOf(clip));
        Assert.True(play.oneShot);
        Assert.Equal(source, play.source.name);
        Assert.Equal(AudioBus.Effects, play.source.bus);
        Assert.Equal(volume, play.volume);
        Assert.InRange(play.clip.length, 0.02f, 2f);
    }

    [Fact]
    public void Two_pickups_in_the_same_moment_both_sound()
    {
        using var host = StartIn(3);
        Sound.PlayHealthItemCollectSound();
        Sound.PlayBulletItemCollectSound();
        // Both one-shots come from the same source, so a count of two after a frame shows that the
        // second did not cut off the first.
        host.Step();
        Assert.Equal(2, host.Audio.Playing().Count(p => p.source.name == "Pickup Audio"));
    }

    [Fact]
    public void A_freed_hostage_is_heard_with_its_own_clip_on_its_own_source_at_half_volume()
    {
        using var host = StartIn(4);
        var hostage = new GameObject("Hostage").AddComponent<AudioSource>();
        // Keeps the source from starting by itself, so the single play found below is the one
        // PlayHostageRescueSound caused.
        hostage.playOnAwake = false;
        hostage.clip = AudioSynth.Clip("Thank You", AudioSynth.Tone(660f, 0.3f));

        Sound.PlayHostageRescueSound(hostage);

        var play = Assert.Single(host.Audio.PlaysOf("Thank You"));
        Assert.Same(hostage, play.source);
        Assert.Equal(0.5f, play.volume);
        Assert.Equal(130, play.priority);
        Assert.Equal(0, host.Audio.Count("Hostage Rescue"));
    }

    [Fact]
    public void The_music_fades_out_to_silence_and_in_to_half_on_the_game_clock()
    {
        using var host = StartIn(0);
        var music = Sound.bgSound!;

        Sound.MuteBGSoundCoroutine(true);
        host.Step(3);
        // Three frames leave the fade part way: below the 0.1 the scene starts with, but not yet
        // silent.
        Assert.InRange(music.volume, 0.01f, 0.09f);
        Assert.Equal(50f / 60f, Sound.bgSoundLerpValue, 4);
        host.Run(0.5);
        Assert.Equal(0f, music.volume);
        Assert.False(Music(host).audible);

        // With the clock stopped, a full second of host frames must not move the fade-in. Once the
        // scale is 1 again, the volume is between 0.1 and 0.4 after half a second and exactly 0.5
        // after another second, so the fade ends at half and not at the 0.1 it had before.
        Time.timeScale = 0f;
        host.Step();
        Sound.MuteBGSoundCoroutine(false);
        host.Run(1);
        Assert.Equal(0f, music.volume);
        Time.timeScale = 1f;
        host.Run(0.5);
        Assert.InRange(music.volume, 0.1f, 0.4f);
        host.Run(1);
        Assert.Equal(0.5f, music.volume);
        Assert.Equal(0.5f, Music(host).currentVolume);
    }

    [Fact]
    public void An_audio_reset_after_an_advert_ends_a_running_fade_and_brings_the_music_back()
    {
        using var host = StartIn(1);
        var music = Sound.bgSound!;
        Sound.MuteBGSoundCoroutine(true);
        host.Step(3);
        // Taken as a baseline, so the check below counts just the reset made by this test.
        int resets = host.Audio.Resets;
        var before = Music(host);

        Sound.ResetSoundManager();
        // Read straight after the reset, in mid-fade. A fade still running would reach zero well
        // within the next second, as the test above shows for half a second, so an unchanged
        // volume proves it ended.
        float volumeAtReset = music.volume;
        host.Run(1);

        Assert.Equal(resets + 1, host.Audio.Resets);
        Assert.Equal(AudioConfiguration.DefaultSampleRate, host.Audio.Configuration.sampleRate);
        Assert.True(before.stopped);
        Assert.Equal(volumeAtReset, music.volume);
        var after = Music(host);
        Assert.Equal("Menu Music", after.clip.name);
        Assert.True(after.audible);
    }

    [Fact]
    public void Quitting_clears_the_new_session_flag_for_the_next_run()
    {
        // The folder has to outlive the host: the inner block ends the run, and the preferences
        // are then opened again from the same path.
        using var dir = new TempFolder();
        using (var host = GameHost.Start(new GameHostOptions { DataFolder = dir.Path, StartScene = 1 }))
        {
            PrefsManager.NewGameSession = 1;
            host.Step();
        }
        var stored = PreferenceStore.Open(dir.Path);
        // Checked before the value, so that the zero is known to be stored and not the result of a
        // missing key.
        Assert.True(stored.HasKey("isNewGameSession"));
        Assert.Equal(0, stored.GetInt("isNewGameSession"));
    }
}
