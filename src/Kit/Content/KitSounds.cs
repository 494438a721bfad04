using TowerSweep.Engine.Audio;

namespace TowerSweep.Kit.Content;

/// <summary>The kit's synthesised sounds: footsteps and a shot per gun type. Made once per run.</summary>
public static class KitSounds
{
    static AudioClip[]? steps;
    static AudioClip? pistol;
    static AudioClip? rifle;
    static AudioClip? shotgun;

    /// <summary>Three slightly different soft thuds.</summary>
    public static AudioClip[] Footsteps => steps ??= [Step(1, 90f), Step(2, 110f), Step(3, 75f)];

    public static AudioClip PistolShot => pistol ??= Shot("pistol shot", 0.16f, 900f, 180f, 0.55f, seed: 11);
    public static AudioClip RifleShot => rifle ??= Shot("rifle shot", 0.12f, 1400f, 250f, 0.5f, seed: 12);
    public static AudioClip ShotgunShot => shotgun ??= Shot("shotgun shot", 0.32f, 500f, 70f, 0.7f, seed: 13);

    static AudioClip Step(int seed, float thud)
    {
        var noise = AudioSynth.Envelope(AudioSynth.Noise(0.07f, 0.25f, seed), 0.003f, 0.03f, 0.2f, 0.03f);
        var body = AudioSynth.Envelope(AudioSynth.Sweep(thud * 1.6f, thud, 0.07f, Waveform.Sine, 0.35f), 0.002f, 0.04f, 0.1f, 0.02f);
        return AudioSynth.Clip($"footstep {seed}", AudioSynth.Mix(noise, body));
    }

    /// <summary>A shot: a noise crack over a falling tone, the louder the longer.</summary>
    public static AudioClip Shot(string name, float seconds, float crackHz, float boomHz, float loudness, int seed)
    {
        var crack = AudioSynth.Envelope(AudioSynth.Noise(seconds, loudness, seed), 0.001f, seconds * 0.25f, 0.25f, seconds * 0.6f);
        var boom = AudioSynth.Envelope(AudioSynth.Sweep(crackHz * 0.25f, boomHz, seconds, Waveform.Triangle, loudness * 0.7f), 0.001f, seconds * 0.3f, 0.3f, seconds * 0.5f);
        return AudioSynth.Clip(name, AudioSynth.Mix(crack, boom));
    }
}
