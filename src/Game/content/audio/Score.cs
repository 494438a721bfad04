using TowerSweep.Engine.Audio;

namespace TowerSweep.Game.Content.Audio;

/// <summary>
/// A loop written on a grid of equal steps: notes and drum hits are added at their step, so every layer
/// lines up and the loop is exactly its steps long. Notes must end inside the loop so it wraps cleanly.
/// </summary>
internal sealed class Score
{
    readonly float[] buffer;
    readonly int stepFrames;
    readonly int sampleRate;

    public Score(int steps, float stepSeconds, int sampleRate)
    {
        this.sampleRate = sampleRate;
        stepFrames = (int)Math.Round(stepSeconds * sampleRate);
        buffer = new float[steps * stepFrames];
    }

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public void Note(int step, int lengthSteps, int midiNote, Waveform wave, float amplitude, float attack = 0.01f, float release = 0.08f)
    {
        float seconds = (float)(lengthSteps * stepFrames) / sampleRate;
        var tone = AudioSynth.Tone(Hz(midiNote), seconds, wave, amplitude, sampleRate);
        Add(step, AudioSynth.Envelope(tone, attack, 0.1f * seconds, 0.7f, release, sampleRate));
    }

    public void Chord(int step, int lengthSteps, int[] midiNotes, Waveform wave, float amplitude, float attack, float release)
    {
        foreach (int note in midiNotes) Note(step, lengthSteps, note, wave, amplitude, attack, release);
    }

    public void Kick(int step, float amplitude)
    {
        var thump = AudioSynth.Sweep(140f, 45f, 0.16f, Waveform.Sine, amplitude, sampleRate);
        Add(step, AudioSynth.Envelope(thump, 0.002f, 0.05f, 0.5f, 0.08f, sampleRate));
    }

    public void Hat(int step, float amplitude, int seed)
    {
        var hiss = AudioSynth.Noise(0.035f, amplitude, seed, sampleRate);
        Add(step, AudioSynth.Envelope(hiss, 0.001f, 0.01f, 0.3f, 0.02f, sampleRate));
    }

    public AudioClip ToClip(string name)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        return AudioSynth.Clip(name, buffer, sampleRate);
    }

    void Add(int step, float[] part)
    {
        int at = step * stepFrames;
        int n = Math.Min(part.Length, buffer.Length - at);
        for (int i = 0; i < n; i++) buffer[at + i] += part[i];
    }
}
