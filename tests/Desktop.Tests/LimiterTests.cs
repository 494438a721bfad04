/*
 * Checks the limiter on generated interleaved stereo: loud tones, a quiet tone and a sudden burst.
 * Process rewrites the buffer in place and its output lags the input by Limiter.Window - 1 frames,
 * so each test shifts its indices by that delay before comparing. Peaks are held against
 * limiter.Ceiling, and the gain is judged by dividing output by input.
 */
using TowerSweep.Desktop.Audio;

namespace TowerSweep.Desktop.Tests;

public class LimiterTests
{
    const int Rate = 44100;
    const float CeilingDb = -1.5f;

    static float[] Sine(float hz, float amplitude, float seconds, float startSeconds = 0f)
    {
        var stereo = new float[(int)(seconds * Rate) * 2];
        // Frames before startSeconds stay silent, and the phase counts from frame 0, not from the
        // start of the tone.
        for (int f = (int)(startSeconds * Rate); f < stereo.Length / 2; f++)
            stereo[2 * f] = stereo[2 * f + 1] = amplitude * MathF.Sin(2 * MathF.PI * hz * f / Rate);
        return stereo;
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    [InlineData(40f)]
    public void A_loud_tone_comes_out_under_the_ceiling_still_a_sine_not_clipped_flat(float amplitude)
    {
        var limiter = new Limiter(CeilingDb, 0.12f, Rate);
        var tone = Sine(1000f, amplitude, 1f);
        limiter.Process(tone);

        Assert.True(Peak(tone) <= limiter.Ceiling, $"peak {Peak(tone)} over {limiter.Ceiling}");
        // Held down by one steady gain, every cycle keeps its shape: out over in is the same all along.
        int delay = (Limiter.Window - 1) * 2;
        // Process has overwritten tone, so the same input is made again to compare against.
        var input = Sine(1000f, amplitude, 1f);
        float low = float.MaxValue, high = 0f;
        // Only the second half is compared, once the gain has had time to settle.
        for (int i = tone.Length / 2; i < tone.Length; i++)
        {
            // Near a zero crossing the ratio divides by almost nothing, so small samples are
            // skipped.
            if (MathF.Abs(input[i - delay]) < amplitude / 2) continue;
            float ratio = tone[i] / input[i - delay];
            low = MathF.Min(low, ratio);
            high = MathF.Max(high, ratio);
        }
        Assert.True(high - low < 0.001f * high, $"the gain wanders from {low} to {high}: the tone is bent");
        Assert.InRange(Peak(tone.AsSpan(tone.Length / 2)), limiter.Ceiling * 0.97f, limiter.Ceiling);
    }

    [Fact]
    public void Quiet_sound_passes_untouched_only_delayed()
    {
        var limiter = new Limiter(CeilingDb, 0.12f, Rate);
        var quiet = Sine(440f, 0.5f, 0.1f);
        var heard = (float[])quiet.Clone();
        limiter.Process(heard);

        int delay = (Limiter.Window - 1) * 2;
        // Exact equality holds only if the gain is exactly 1 throughout.
        for (int i = delay; i < heard.Length; i++) Assert.Equal(quiet[i - delay], heard[i]);
        Assert.Equal(1f, limiter.Gain);
    }

    [Fact]
    public void A_shot_over_a_quiet_hum_is_met_by_a_gain_sliding_down_ahead_of_it_which_recovers_after()
    {
        var limiter = new Limiter(CeilingDb, 0.12f, Rate);
        var sound = new float[2 * 2 * Rate];
        Array.Fill(sound, 0.1f);
        int hit = Rate / 2;
        // The burst lasts 400 frames on both channels, hence the doubled indices.
        for (int i = 2 * hit; i < 2 * (hit + 400); i++) sound[i] = 6f;
        limiter.Process(sound);

        Assert.True(Peak(sound) <= limiter.Ceiling);
        int landed = hit + Limiter.Window - 1;
        Assert.Equal(limiter.Ceiling, sound[2 * landed], 3);
        // Over the look-ahead the hum is taken down step by step, not at once.
        int ahead = landed - Limiter.Window + 1;
        Assert.Equal(0.1f, sound[2 * (ahead - 1)], 4);
        for (int f = ahead; f < landed; f++) Assert.True(sound[2 * f] < sound[2 * (f - 1)], $"frame {f} does not fall");
        // Holding a level of 6 to the ceiling takes a gain of Ceiling / 6, the lower bound; one
        // frame before landing the hum must already be under a fifth of its level.
        Assert.InRange(sound[2 * (landed - 1)], 0.1f * limiter.Ceiling / 6f, 0.1f * 0.2f);
        // A second later the hum is back at its own level.
        Assert.Equal(0.1f, sound[2 * (hit + Rate)], 3);
        Assert.True(limiter.Gain > 0.999f, $"gain {limiter.Gain} has not recovered");
    }
}
