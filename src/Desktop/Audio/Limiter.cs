namespace TowerSweep.Desktop.Audio;

/// <summary>
/// The master bus's look-ahead peak limiter, both channels linked. Each frame asks for the gain that
/// keeps it at the ceiling; the lowest ask of the last <see cref="Window"/> frames, averaged over as many
/// frames, reaches every loud frame before it leaves the delay line, so no sample ever passes the ceiling
/// and the gain still falls smoothly. It recovers on a one-pole release. Allocation-free once made.
/// </summary>
internal sealed class Limiter
{
    /// <summary>Frames of look-ahead: about 1.5 ms at 44.1 kHz, short enough not to smear a gunshot's attack.</summary>
    public const int Window = 64;
    const int Delay = Window - 1;

    readonly float ceiling;
    readonly float release;
    readonly float[] asked = new float[Window];
    readonly float[] lowest = new float[Window];
    readonly float[] delayed = new float[Delay * 2];
    double lowestSum = Window;
    int at;
    int delayAt;
    float gain = 1f;

    public Limiter(float ceilingDb, float releaseSeconds, int sampleRate)
    {
        ceiling = MathF.Pow(10f, ceilingDb / 20f);
        release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        Array.Fill(asked, 1f);
        Array.Fill(lowest, 1f);
    }

    /// <summary>The highest sample magnitude that leaves the limiter.</summary>
    public float Ceiling => ceiling;

    /// <summary>The gain applied to the frame that left last: 1 when nothing is being held down.</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved stereo in place; what comes out is what went in <see cref="Delay"/> frames earlier.</summary>
    public void Process(Span<float> stereo)
    {
        for (int f = 0; f + 1 < stereo.Length; f += 2)
        {
            float left = stereo[f], right = stereo[f + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            asked[at] = peak > ceiling ? ceiling / peak : 1f;

            float low = asked[0];
            for (int i = 1; i < Window; i++) low = MathF.Min(low, asked[i]);
            lowestSum += low - lowest[at];
            lowest[at] = low;
            // Refreshed once a window so rounding never builds up.
            if (at == Window - 1) lowestSum = Sum(lowest);
            at = (at + 1) % Window;

            float smooth = (float)(lowestSum / Window);
            gain = smooth < gain ? smooth : gain + (smooth - gain) * release;

            int d = delayAt * 2;
            float outLeft = delayed[d], outRight = delayed[d + 1];
            delayed[d] = left;
            delayed[d + 1] = right;
            delayAt = (delayAt + 1) % Delay;
            stereo[f] = Math.Clamp(outLeft * gain, -ceiling, ceiling);
            stereo[f + 1] = Math.Clamp(outRight * gain, -ceiling, ceiling);
        }
    }

    static double Sum(float[] values)
    {
        double sum = 0;
        foreach (float v in values) sum += v;
        return sum;
    }
}
