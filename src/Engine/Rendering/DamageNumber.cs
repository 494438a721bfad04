namespace TowerSweep.Engine.Rendering;

/// <summary>
/// A floating number shown at a point in the world: it rises, fades over its last moments and removes
/// its object when its lifetime is over. The window draws it as text facing the camera.
/// </summary>
public sealed class DamageNumber : Component
{
    public float value;
    public string text = "";
    public Color color = Color.white;
    /// <summary>World units per second upwards.</summary>
    public float riseSpeed = 1.5f;
    public float lifetime = 1f;
    /// <summary>Seconds at the end of the lifetime over which it fades out.</summary>
    public float fadeTime = 0.4f;
    /// <summary>Text height in world units.</summary>
    public float size = 0.4f;
    /// <summary>Counts real time instead of game time, so it floats on through slow motion and pauses.</summary>
    public bool realTime;
    bool expired;

    public float Age { get; private set; }

    /// <summary>1 until the fade starts, then down to 0 at the end of the lifetime.</summary>
    public float Alpha => fadeTime <= 0f ? (Age < lifetime ? 1f : 0f) : Math.Clamp((lifetime - Age) / fadeTime, 0f, 1f);

    public Color CurrentColor => color.WithAlpha(color.a * Alpha);

    public override void OnEnable() => DamageNumbers.Of(World.Require()).Add(this);

    public override void OnDisable() => DamageNumbers.Of(World.Require()).Remove(this);

    public override void Update()
    {
        if (expired) return;
        float dt = realTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Age += dt;
        transform.Position += new Vector3(0f, riseSpeed * dt, 0f);
        if (Age < lifetime) return;
        expired = true;
        Destroy(gameObject);
    }
}
