/*
 * Times a world frame in which audio voices keep starting and ending while volumes change. Setup
 * installs the silent backend before any source plays, starts 20 loops on one shared clip, and
 * adds 100 Shooter components that act from their own Update. A warm-up of 120 frames gives every
 * shooter twelve turns to fire before timing begins.
 */
using BenchmarkDotNet.Attributes;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Bench;

/// <summary>
/// One engine frame with busy audio: 20 looping sources and 100 sources that each fire a short
/// one-shot every 10 frames, so voices start and end every frame. The backend renders nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioFrameBench
{
    World world = null!;

    sealed class Shooter : Component
    {
        public AudioClip shot = null!;
        public int phase;
        AudioSource source = null!;

        public override void Awake() => source = GetComponent<AudioSource>()!;

        public override void Update()
        {
            // With phases 0 to 99, ten shooters match on any given frame: at frame count 7, those
            // whose phase ends in 3.
            if ((Time.frameCount + phase) % 10 == 0) source.PlayOneShot(shot, 0.8f);
            // Alternates between 0.5 on even frames and 1.0 on odd ones, so the volume is
            // different in every frame.
            source.volume = 0.5f + 0.5f * (Time.frameCount % 2);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        AudioSystem.Of(world).Backend = new SilentAudioBackend();
        var music = AudioSynth.Clip("music", AudioSynth.Tone(220, 2f));
        var shot = AudioSynth.Clip("shot", AudioSynth.Envelope(AudioSynth.Noise(0.1f), 0.005f, 0.05f, 0.3f, 0.04f));
        for (int i = 0; i < 20; i++)
        {
            var source = new GameObject("music " + i).AddComponent<AudioSource>();
            source.loop = true;
            source.clip = music;
            source.Play();
        }
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("shooter " + i);
            go.AddComponent<AudioSource>();
            // The source is added before the Shooter because Awake looks it up. The shot and phase
            // are set only after this call, so Awake must not read them.
            var s = go.AddComponent<Shooter>();
            s.shot = shot;
            s.phase = i;
        }
        for (int i = 0; i < 120; i++) world.Frame(1.0 / 60.0);
    }

    [Benchmark]
    public void Frame() => world.Frame(1.0 / 60.0);
}
