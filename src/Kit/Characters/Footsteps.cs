using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Physics;

namespace TowerSweep.Kit.Characters;

/// <summary>
/// Step sounds of a walking character: one step per stride travelled on the ground, its clip drawn from
/// the surface underfoot (or the character's own clips). <see cref="OnBeforeStep"/> runs before every step,
/// so a game can set <see cref="mute"/> or change the clips; a muted step makes no sound.
/// </summary>
public class Footsteps : Component
{
    Vector3 last;
    float travelled;
    bool placed;
    AudioSource? source;
    CharacterController? controller;

    public List<AudioClip> clips = new();
    public bool mute;
    /// <summary>Metres between steps.</summary>
    public float strideLength = 0.75f;
    public float volume = 0.5f;
    /// <summary>What counts as floor when looking for the surface underfoot.</summary>
    public int floorMask = 1 << Layers.Default;

    /// <summary>Steps taken so far, muted ones included.</summary>
    public int StepCount { get; private set; }

    public override void Awake()
    {
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        controller = GetComponent<CharacterController>();
    }

    public override void OnEnable() => placed = false;

    public override void Update()
    {
        var now = transform.Position;
        if (!placed)
        {
            placed = true;
            last = now;
            return;
        }
        float moved = MathX.Flat(now - last).Length();
        last = now;
        if (controller is { isGrounded: false } || moved <= 0f) return;
        travelled += moved;
        if (travelled < strideLength) return;
        travelled -= strideLength;
        Step();
    }

    void Step()
    {
        StepCount++;
        OnBeforeStep();
        if (mute || source is null || !source.IsActiveAndEnabled) return;
        var clip = ChooseClip(SurfaceUnder());
        if (clip is not null) source.PlayOneShot(clip, volume);
    }

    /// <summary>Runs before each step, muted or not.</summary>
    protected virtual void OnBeforeStep() { }

    /// <summary>The clip of this step: one of the surface's clips, else one of the character's own.</summary>
    protected virtual AudioClip? ChooseClip(FootstepSurface? surface)
    {
        var pool = surface is { clips.Count: > 0 } ? surface.clips : clips;
        return pool.Count == 0 ? null : pool[RandomSource.Range(0, pool.Count)];
    }

    FootstepSurface? SurfaceUnder()
    {
        var from = transform.Position + new Vector3(0f, 0.5f, 0f);
        return PhysicsQuery.Raycast(from, -Vector3.UnitY, out var hit, 1.5f, floorMask) ? hit.collider!.GetComponent<FootstepSurface>() : null;
    }
}
