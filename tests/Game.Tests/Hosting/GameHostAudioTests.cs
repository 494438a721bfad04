/*
 * Checks the audio record that GameHost keeps, which other tests rely on to tell what was heard.
 * Clips are synthesised tones of known length, so a test can tell when a play should have ended.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Hosting;

public class GameHostAudioTests
{
    [Fact]
    public void The_host_records_every_sound_with_its_source_and_volume()
    {
        using var host = GameHost.Start();
        var pickup = AudioSynth.Clip("pickup", AudioSynth.Tone(880, 0.2f));
        var source = new GameObject("Pickup Audio").AddComponent<AudioSource>();
        source.volume = 0.5f;

        source.PlayOneShot(pickup);
        source.PlayOneShot(pickup, 0.5f);
        host.Step();

        var pickups = host.Audio.PlaysOf("pickup");
        // The recorded volume is the source volume times the one-shot scale: 0.5 x 1 = 0.5, then
        // 0.5 x 0.5 = 0.25, in the order played.
        Assert.Equal(new[] { 0.5f, 0.25f }, pickups.Select(p => p.volume));
        Assert.All(pickups, p => Assert.Equal("Pickup Audio", p.source.name));
        Assert.Equal(2, host.Audio.Playing().Count(p => p.clip == pickup));

        // The tone lasts 0.2 seconds, so 0.25 seconds more carries both plays past their end.
        host.Run(0.25);
        Assert.DoesNotContain(host.Audio.Playing(), p => p.clip == pickup);
    }

    [Fact]
    public void Each_host_run_records_afresh()
    {
        var clip = AudioSynth.Clip("beep", AudioSynth.Tone(500, 1f));
        // The first host ends while its one-second beep has barely begun, so a play carried over
        // would show up in the second host's count.
        using (var first = GameHost.Start())
            new GameObject("s").AddComponent<AudioSource>().PlayOneShot(clip);
        using var second = GameHost.Start();
        Assert.Equal(0, second.Audio.Count("beep"));
    }
}
