/*
 * The scene's one step creates a speaker object whose Beeper adds its own audio source on waking,
 * then compares the real-time clock with a due time on each update.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;

namespace TowerSweep.Desktop.Scenes;

/// <summary>A short beep played as a one-shot every half second of real time, for listening tests.</summary>
public sealed class SoundScene : SceneDefinition
{
    public override string Name => "Sound";

    public override void Describe(List<Action> steps) => steps.Add(() => new GameObject("Speaker").AddComponent<Beeper>());

    sealed class Beeper : Component
    {
        const float Period = 0.5f;

        readonly AudioClip beep = AudioSynth.Clip("beep", AudioSynth.Envelope(AudioSynth.Tone(660f, 0.3f, Waveform.Sine, 0.6f), 0.01f, 0.05f, 0.8f, 0.1f));
        AudioSource source = null!;
        /// <summary>
        /// Starts at zero, so the first update beeps without waiting.
        /// </summary>
        float next;

        public override void Awake() => source = gameObject.AddComponent<AudioSource>();

        public override void Update()
        {
            if (Time.realtimeSinceStartup < next) return;
            // Counted from now, not from the missed due time, so a slow frame delays later beeps
            // instead of bunching them.
            next = Time.realtimeSinceStartup + Period;
            source.PlayOneShot(beep);
        }
    }
}
