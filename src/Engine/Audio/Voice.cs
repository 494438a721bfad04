namespace TowerSweep.Engine.Audio;

/// <summary>
/// One clip sounding on a source. The engine keeps its play position in real time, so a voice ends
/// after its clip's length whatever the backend does, and headless runs agree with the window.
/// </summary>
internal sealed class Voice
{
    public int id;
    public AudioSource source = null!;
    public AudioClip clip = null!;
    public float volumeScale;
    public bool loop;
    public bool oneShot;
    public bool paused;
    double position;
    double lastAt;
    double rate;

    public void Begin(double now, float pitch)
    {
        position = 0;
        lastAt = now;
        rate = Math.Abs(pitch);
        paused = false;
    }

    public void SetPitch(double now, float pitch)
    {
        Advance(now);
        rate = Math.Abs(pitch);
    }

    public void SetPaused(double now, bool value)
    {
        Advance(now);
        paused = value;
    }

    public bool Finished(double now)
    {
        if (loop) return false;
        double at = paused ? position : position + (now - lastAt) * rate;
        return at >= clip.length;
    }

    void Advance(double now)
    {
        if (!paused) position += (now - lastAt) * rate;
        lastAt = now;
    }
}
