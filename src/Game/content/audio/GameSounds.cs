/*
 * Builds the game's short effects from tones, pitch sweeps and noise. Each recipe shapes its
 * layers with Envelope, stacks them with Mix or lays them end to end with Sequence, and waits in a
 * Lazy field until a property reads its Value. The first read runs the recipe on the calling
 * thread, and a second thread asking meanwhile waits for that same clip. SoundPreparation reads
 * several of them early on a worker, so a fight need not stop to make them.
 */
using TowerSweep.Engine.Audio;
using static TowerSweep.Engine.Audio.AudioSynth;

namespace TowerSweep.Game.Content.Audio;

/// <summary>The game's short effects, each synthesised once per process on first use and shared after.</summary>
public static class GameSounds
{
    static readonly Lazy<AudioClip> buttonClick = new(() => Clip("Button Click", Mix(
        Envelope(Sweep(1800f, 1100f, 0.045f, Waveform.Sine, 0.45f), 0.001f, 0.02f, 0.3f, 0.02f),
        Envelope(Noise(0.01f, 0.12f, seed: 3), 0.0005f, 0.005f, 0.2f, 0.004f))));

    static readonly Lazy<AudioClip> playerHit = new(() => Clip("Player Hit", Mix(
        Envelope(Sweep(220f, 70f, 0.18f, Waveform.Sine, 0.7f), 0.002f, 0.05f, 0.5f, 0.1f),
        Envelope(Noise(0.08f, 0.25f, seed: 7), 0.001f, 0.03f, 0.2f, 0.05f))));

    /// <summary>
    /// The short silence parts the two beeps so they read as a double blip: 0.05 + 0.02 + 0.07
    /// gives 0.14 seconds in all.
    /// </summary>
    static readonly Lazy<AudioClip> bulletPickup = new(() => Clip("Ammo Pickup", Sequence(
        Envelope(Tone(1318.5f, 0.05f, Waveform.Square, 0.14f), 0.001f, 0.02f, 0.5f, 0.02f),
        Silence(0.02f),
        Envelope(Tone(1760f, 0.07f, Waveform.Square, 0.14f), 0.001f, 0.02f, 0.5f, 0.04f))));

    static readonly Lazy<AudioClip> healthPickup = new(() => Clip("Health Pickup", Sequence(
        Bell(523.25f, 0.07f, 0.3f), Bell(659.25f, 0.07f, 0.3f), Bell(783.99f, 0.07f, 0.3f), Bell(1046.5f, 0.2f, 0.3f))));

    /// <summary>
    /// The second bell is delayed by putting silence before it inside the mix, so it starts 0.08
    /// seconds in while the first still rings.
    /// </summary>
    static readonly Lazy<AudioClip> cashChime = new(() => Clip("Cash Chime", Mix(
        Bell(1568f, 0.45f, 0.35f),
        Sequence(Silence(0.08f), Bell(2093f, 0.45f, 0.3f)))));

    /// <summary>
    /// The thud follows the mixed rumble in the sequence, so it lands as the 0.7 second slide ends.
    /// Change the length of both rumble layers together.
    /// </summary>
    static readonly Lazy<AudioClip> doorSlide = new(() => Clip("Door Slide", Sequence(
        Mix(
            Envelope(Noise(0.7f, 0.12f, seed: 11), 0.15f, 0.2f, 0.7f, 0.25f),
            Envelope(Sweep(110f, 70f, 0.7f, Waveform.Saw, 0.1f), 0.1f, 0.2f, 0.6f, 0.25f)),
        Envelope(Sweep(140f, 60f, 0.12f, Waveform.Sine, 0.5f), 0.001f, 0.05f, 0.3f, 0.06f))));

    /// <summary>
    /// Both sweeps climb in step, an octave apart, for 1.1 seconds; the chord then takes over for
    /// the last 0.5.
    /// </summary>
    static readonly Lazy<AudioClip> suitUp = new(() => Clip("Suit Up", Sequence(
        Mix(
            Envelope(Sweep(180f, 900f, 1.1f, Waveform.Square, 0.1f), 0.05f, 0.3f, 0.8f, 0.2f),
            Envelope(Sweep(360f, 1800f, 1.1f, Waveform.Sine, 0.18f), 0.05f, 0.3f, 0.8f, 0.2f)),
        Mix(Bell(880f, 0.5f, 0.2f), Bell(1320f, 0.5f, 0.15f), Bell(1760f, 0.5f, 0.12f)))));

    static readonly Lazy<AudioClip> hostageRescue = new(() => Clip("Hostage Rescue", Sequence(
        Note(392f, 0.1f), Note(523.25f, 0.1f), Note(659.25f, 0.1f), Note(783.99f, 0.35f))));

    static readonly Lazy<AudioClip> npcDeath = new(() => Clip("Enemy Death", Mix(
        Envelope(Sweep(420f, 90f, 0.45f, Waveform.Saw, 0.18f), 0.005f, 0.1f, 0.6f, 0.2f),
        Envelope(Noise(0.15f, 0.12f, seed: 5), 0.001f, 0.05f, 0.3f, 0.08f))));

    // The outcome screen's only sound (its music is cut), so each step lands as a sting: a low thump, a
    // rising swish and a bright chord that rings on.
    static readonly Lazy<AudioClip> outcomeStep = new(() => Clip("Outcome Step", Mix(
        Envelope(Sweep(150f, 60f, 0.14f, Waveform.Sine, 0.45f), 0.002f, 0.05f, 0.4f, 0.07f),
        Envelope(Sweep(450f, 1100f, 0.16f, Waveform.Triangle, 0.3f), 0.004f, 0.06f, 0.5f, 0.08f),
        Bell(1318.5f, 0.5f, 0.3f),
        Bell(1975.5f, 0.5f, 0.18f))));

    /// <summary>
    /// The getter hands out the shared clip, so a change made to it would reach every user of this
    /// sound.
    /// </summary>
    public static AudioClip ButtonClick => buttonClick.Value;
    public static AudioClip PlayerHit => playerHit.Value;
    public static AudioClip BulletPickup => bulletPickup.Value;
    public static AudioClip HealthPickup => healthPickup.Value;
    public static AudioClip CashChime => cashChime.Value;
    public static AudioClip DoorSlide => doorSlide.Value;
    public static AudioClip SuitUp => suitUp.Value;
    /// <summary>Also the clip of a hostage's own source.</summary>
    public static AudioClip HostageRescue => hostageRescue.Value;
    public static AudioClip NpcDeath => npcDeath.Value;
    public static AudioClip OutcomeStep => outcomeStep.Value;

    // A struck tone: instant attack, long fall, a faint overtone for shine.
    internal static float[] Bell(float hz, float seconds, float amplitude) => Envelope(
        Mix(Tone(hz, seconds, Waveform.Sine, amplitude), Tone(hz * 2.76f, seconds, Waveform.Sine, amplitude * 0.2f)),
        0.002f, seconds * 0.8f, 0.1f, seconds * 0.2f);

    /// <summary>
    /// The release scales with the length, so quick notes stay separate and the last one rings:
    /// 0.04 seconds for a 0.1 second note, 0.14 for 0.35.
    /// </summary>
    static float[] Note(float hz, float seconds) =>
        Envelope(Tone(hz, seconds, Waveform.Triangle, 0.35f), 0.005f, 0.03f, 0.7f, seconds * 0.4f);
}
