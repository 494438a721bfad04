/*
 * Plays constant-level clips through a real Mixer and compares the rendered left channel with sums
 * worked out from the levels, volumes and bus gains. Play starts a voice and returns the number
 * that SetVolume, SetPaused and Stop take; Next renders and drops the limiter's delay. Rendering
 * moves the voices on, so the order and length of the Next calls decide which moment each check
 * sees. Levels stay low so that the limiter does not alter the sums.
 */
using TowerSweep.Desktop.Audio;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Desktop.Tests;

/// <summary>The mixer on its own, with steady test clips whose mix can be worked out by hand.</summary>
public sealed class MixerTests : IDisposable
{
    const int Delay = Limiter.Window - 1;

    readonly World world;
    readonly Mixer mixer = new();
    readonly AudioSource effect;
    readonly AudioSource music;

    public MixerTests()
    {
        // A world left by another test is retired and the static state reset before the new world
        // is made, since both are shared across tests.
        World.Current?.Retire();
        ClassState.Reset(typeof(World).Assembly);
        world = new World();
        effect = new GameObject("Effect").AddComponent<AudioSource>();
        music = new GameObject("Music").AddComponent<AudioSource>();
        music.bus = AudioBus.Music;
    }

    public void Dispose() => world.Retire();

    static AudioClip Steady(float level, float seconds, int rate = Mixer.SampleRate)
    {
        var samples = new float[(int)(seconds * rate)];
        Array.Fill(samples, level);
        return AudioClip.Create($"steady {level}", samples, 1, rate);
    }

    /// <summary>
    /// A voice is either a loop or a one-shot here, never both.
    /// </summary>
    int Play(AudioSource source, AudioClip clip, float volume = 1f, bool loop = false, int priority = 128) =>
        mixer.Start(new VoiceStart(clip, source, volume, 1f, loop, false, priority, oneShot: !loop));

    /// <summary>The left channel of the next frames, with the limiter's look-ahead already run through.</summary>
    float[] Next(int frames)
    {
        // Each call renders Delay frames more than it returns, so the voices advance by frames +
        // Delay.
        var stereo = new float[(frames + Delay) * 2];
        mixer.Render(stereo);
        var left = new float[frames];
        for (int f = 0; f < frames; f++) left[f] = stereo[2 * (f + Delay)];
        return left;
    }

    [Fact]
    public void Voices_add_up_on_their_buses_each_at_its_gain_and_the_music_dips_under_loud_effects()
    {
        Play(effect, Steady(0.1f, 1f));
        Play(effect, Steady(0.1f, 1f));
        Play(music, Steady(0.02f, 1f), volume: 0.5f, loop: true);
        // The two effects add to 0.1 + 0.1 = 0.2, and the music gives 0.02 * 0.5 = 0.01, each
        // before its bus gain.
        Assert.Equal(0.2f * Mixer.EffectsGain + 0.01f * Mixer.MusicGain, Next(100)[50], 4);

        Play(effect, Steady(0.3f, 1f));
        // Half a second lets the dip settle while the one-second effects are still sounding.
        Next(Mixer.SampleRate / 2);
        float dipped = MathF.Pow(10f, Mixer.DuckDb / 20f);
        Assert.Equal(0.5f * Mixer.EffectsGain + 0.01f * Mixer.MusicGain * dipped, Next(100)[50], 3);
    }

    [Fact]
    public void A_clip_made_at_half_the_rate_plays_its_own_length_and_a_loop_goes_round()
    {
        // At half the rate, 0.1 s holds half as many samples, yet must still fill SampleRate / 10
        // output frames. The checks ten frames either side of that point catch a clip played too
        // fast or too slow.
        Play(effect, Steady(0.2f, 0.1f, rate: Mixer.SampleRate / 2));
        Play(music, Steady(0.05f, 0.01f), loop: true);
        var heard = Next(Mixer.SampleRate / 5);
        int tenth = Mixer.SampleRate / 10;
        Assert.Equal(0.2f * Mixer.EffectsGain + 0.05f * Mixer.MusicGain, heard[tenth - 10], 4);
        Assert.Equal(0.05f * Mixer.MusicGain, heard[tenth + 10], 4);
    }

    [Fact]
    public void Volume_changes_and_stops_glide_over_one_block_instead_of_jumping()
    {
        int voice = Play(effect, Steady(0.5f, 2f));
        // Together with the Delay frames Next adds, this renders exactly one block, so the volume
        // change starts on a block boundary and glide[0] is its first frame.
        Next(Mixer.BlockFrames - Delay);

        mixer.SetVolume(voice, 0.2f);
        var glide = Next(Mixer.BlockFrames);
        Assert.Equal(0.5f * Mixer.EffectsGain, glide[0], 3);
        Assert.Equal(0.1f * Mixer.EffectsGain, glide[^1], 2);
        // From 0.5 to 0.1 the level may only fall, and by less than 0.002 a frame.
        for (int f = 1; f < glide.Length; f++) Assert.True(glide[f] <= glide[f - 1] && glide[f - 1] - glide[f] < 0.002f, $"jump at frame {f}");

        mixer.Stop(voice);
        var fade = Next(2 * Mixer.BlockFrames);
        Assert.True(fade[Mixer.BlockFrames / 2] > 0.01f, "a stop cut the voice dead");
        Assert.Equal(0f, fade[^1]);
    }

    [Fact]
    public void A_voice_stopped_while_paused_frees_its_place_and_with_every_voice_busy_a_new_one_takes_the_least_important_ones()
    {
        var clip = Steady(0.001f, 1f);
        // Lower numbers matter more, so this voice could not be displaced by the later ones; only
        // the stop can free its place.
        int paused = Play(effect, clip, priority: 0);
        mixer.SetPaused(paused, true);
        mixer.Stop(paused);
        // Rendering gives the mixer a chance to act on the stop before the places are filled.
        Next(10);
        for (int i = 0; i < Mixer.MaxVoices; i++) Play(effect, clip, priority: i == 5 ? 200 : 128);
        Play(effect, Steady(0.3f, 1f));
        // The first loud voice displaces the one at 200. This one, at 250, matters less than all
        // those playing and must be refused, or the sum would hold 0.3 twice.
        Play(effect, Steady(0.3f, 1f), priority: 250);
        float expected = (0.001f * (Mixer.MaxVoices - 1) + 0.3f) * Mixer.EffectsGain;
        Assert.Equal(expected, Next(100)[50], 4);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var clip = Steady(0.01f, 0.5f);
        for (int i = 0; i < 10; i++) Play(music, clip, loop: true);
        var block = new float[1024 * 2];
        // A first render outside the measurement keeps one-time costs out of the count.
        mixer.Render(block);
        // Mixing that allocates does so in every stretch, while the rare one-off seen when other tests load
        // the machine shows in one only. Each stretch starts its own one-shots, which end inside it.
        long least = long.MaxValue;
        for (int stretch = 0; stretch < 3; stretch++)
        {
            // Each clip lasts 0.5 s, well within the 100 blocks of 1024 frames rendered below. The
            // counter is read after these starts, so only rendering is measured.
            for (int i = 0; i < 30; i++) Play(effect, clip);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) mixer.Render(block);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
