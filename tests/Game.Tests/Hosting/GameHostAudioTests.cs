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

        Assert.Equal(2, host.Audio.Count("pickup"));
        Assert.Equal(new[] { 0.5f, 0.25f }, host.Audio.Plays.Select(p => p.volume));
        Assert.All(host.Audio.Plays, p => Assert.Equal("Pickup Audio", p.source.name));
        Assert.Equal(2, host.Audio.Playing().Count);

        host.Run(0.25);
        Assert.Empty(host.Audio.Playing());
    }

    [Fact]
    public void Each_host_run_records_afresh()
    {
        var clip = AudioSynth.Clip("beep", AudioSynth.Tone(500, 1f));
        using (var first = GameHost.Start())
            new GameObject("s").AddComponent<AudioSource>().PlayOneShot(clip);
        using var second = GameHost.Start();
        Assert.Empty(second.Audio.Plays);
    }
}
