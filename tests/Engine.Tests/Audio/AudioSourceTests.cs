/*
 * Checks audio sources through a recording backend that notes each play with its volume, mute,
 * pause and stop state. Source builds a game object with a source on it, the test plays clips or
 * changes settings, and Recorder shows what reached the backend. Entries in Plays stay in order
 * after they stop, so a test can index them, while Playing gives those still sounding. Tests about
 * clip length also run frames, since a voice ends as time passes.
 */
using TowerSweep.Engine.Audio;

namespace TowerSweep.Engine.Tests.Audio;

public class AudioSourceTests : EngineFixture
{
    static readonly AudioClip Half = AudioSynth.Clip("half", AudioSynth.Tone(440, 0.5f));
    static readonly AudioClip Click = AudioSynth.Clip("click", AudioSynth.Tone(1000, 0.05f));

    /// <summary>
    /// Looks up the current backend on each use, so after a test replaces the backend this returns
    /// the new one.
    /// </summary>
    RecordingAudioBackend Recorder => (RecordingAudioBackend)AudioSystem.Of(world).Backend;

    static AudioSource Source(string name = "speaker", AudioClip? clip = null, bool loop = false)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.loop = loop;
        source.clip = clip;
        return source;
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_are_recorded_with_their_volume()
    {
        var source = Source(clip: Half, loop: true);
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click);

        // A one-shot's volume is the source's times its own scale: 0.8 × 0.5 = 0.4, and 0.8 when
        // no scale is given.
        Assert.Equal(new[] { ("half", 0.8f, false), ("click", 0.4f, true), ("click", 0.8f, true) },
            Recorder.Plays.Select(p => (p.clip.name, p.volume, p.oneShot)));
        Assert.All(Recorder.Plays, p => Assert.Same(source, p.source));
        Assert.Equal(3, Recorder.Playing().Count);

        // Playing again restarts only the main clip. Its first voice stops, and the new one
        // together with the two one-shots makes three.
        source.Play();
        Assert.True(Recorder.Plays[0].stopped);
        Assert.Equal(3, Recorder.Playing().Count);
    }

    [Fact]
    public void Volume_and_mute_reach_sounding_voices_at_once()
    {
        var source = Source(clip: Half, loop: true);
        source.Play();
        source.PlayOneShot(Click, 0.5f);
        var (music, shot) = (Recorder.Plays[0], Recorder.Plays[1]);

        // The new volume applies to voices already sounding, and the one-shot keeps its own scale:
        // 0.4 × 0.5 = 0.2.
        source.volume = 0.4f;
        Assert.Equal(0.4f, music.currentVolume);
        Assert.Equal(0.2f, shot.currentVolume);

        source.mute = true;
        Assert.True(music.muted && shot.muted);
        Assert.False(music.audible);
        // Muting silences the voice but does not stop it, so the source still counts as playing.
        Assert.True(source.isPlaying);

        source.mute = false;
        // Volume is limited to 1, so 7 is heard as 1.
        source.volume = 7f;
        Assert.True(music.audible);
        Assert.Equal(1f, music.currentVolume);
    }

    /// <summary>
    /// The 0.5 s clip lasts 0.5 divided by the size of the pitch: 0.25 s at 2 and 1 s at -0.5. The
    /// row with time scale 0 shows that sound does not follow game time. The test looks 0.05 s
    /// before and after the expected end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5)]
    [InlineData(1f, 0f, 0.5)]
    [InlineData(2f, 1f, 0.25)]
    [InlineData(-0.5f, 1f, 1.0)]
    public void A_clip_plays_for_its_length_in_real_time_at_its_pitch(float pitch, float timeScale, double seconds)
    {
        Time.timeScale = timeScale;
        var source = Source(clip: Half);
        source.pitch = pitch;
        source.Play();

        Run(seconds - 0.05);
        Assert.True(source.isPlaying);
        Assert.False(Recorder.Plays[0].stopped);

        Run(0.1);
        Assert.False(source.isPlaying);
        Assert.True(Recorder.Plays[0].stopped);
        Assert.Equal(0, AudioSystem.Of(world).VoiceCount);
    }

    [Fact]
    public void A_paused_clip_keeps_its_place_and_a_looping_clip_never_ends()
    {
        var once = Source("once", Half);
        var looped = Source("looped", Half, loop: true);
        once.Play();
        looped.Play();
        Run(0.3);
        once.Pause();
        Assert.False(once.isPlaying);
        Assert.True(Recorder.Plays[0].paused);

        // The pause comes after 0.3 s, and the second spent paused does not count. Another 0.15 s
        // makes 0.45 s, still playing, and 0.1 s more passes the 0.5 s end. The looping clip has
        // by then run for over three lengths.
        Run(1);
        once.UnPause();
        Run(0.15);
        Assert.True(once.isPlaying);
        Run(0.1);
        Assert.False(once.isPlaying);
        Assert.True(looped.isPlaying);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_back_on_plays_its_clip_again()
    {
        var source = Source(clip: Half, loop: true);
        // Set after the source was created, so it takes effect when the object is switched off and
        // on again. The single recorded play comes from that.
        source.playOnAwake = true;
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        Assert.Single(Recorder.Plays);

        source.PlayOneShot(Click);
        source.gameObject.SetActive(false);
        Assert.All(Recorder.Plays, p => Assert.True(p.stopped));
        Assert.False(source.isPlaying);

        // A one-shot on an inactive object is refused with a log line naming the clip and the
        // object, and nothing is recorded.
        source.PlayOneShot(Click);
        Assert.Contains(log, l => l.Contains("'click'") && l.Contains("speaker"));
        Assert.Equal(2, Recorder.Plays.Count);

        // Switching on plays the assigned clip again, not the one-shot that was cut off.
        source.gameObject.SetActive(true);
        Assert.Equal(3, Recorder.Plays.Count);
        Assert.Equal("half", Recorder.Last!.clip.name);
    }

    [Fact]
    public void A_missing_clip_is_logged_not_thrown()
    {
        var source = Source();
        // Neither call has a clip to play. Between them they must leave exactly one matching error
        // line and no recorded play.
        source.Play();
        source.PlayOneShot(null);
        Assert.Empty(Recorder.Plays);
        Assert.Single(log, l => l.StartsWith("error:") && l.Contains("speaker"));
    }

    [Fact]
    public void Audio_reset_applies_the_configuration_and_stops_everything()
    {
        var source = Source(clip: Half, loop: true);
        source.Play();
        source.PlayOneShot(Click);

        var config = AudioSettings.GetConfiguration();
        // A rate of 0 selects the default rate, which is what the settings report afterwards. The
        // reset stops all voices but leaves the source usable, as the later Play shows.
        config.sampleRate = 0;
        Assert.True(AudioSettings.Reset(config));

        Assert.False(source.isPlaying);
        Assert.All(Recorder.Plays, p => Assert.True(p.stopped));
        Assert.Equal(1, Recorder.Resets);
        Assert.Equal(AudioConfiguration.DefaultSampleRate, AudioSettings.outputSampleRate);
        source.Play();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_new_backend_takes_over_what_is_sounding()
    {
        var source = Source(clip: Half, loop: true);
        source.Play();
        // Kept in a local because Recorder returns the new backend after the swap.
        var old = Recorder;
        var next = new RecordingAudioBackend();
        AudioSystem.Of(world).Backend = next;

        // The looping voice is stopped on the old backend and started on the new one, and later
        // volume changes must reach the new voice.
        Assert.True(old.Plays[0].stopped);
        Assert.Equal("half", Assert.Single(next.Playing()).clip.name);
        source.volume = 0.3f;
        Assert.Equal(0.3f, next.Plays[0].currentVolume);
    }
}
