/*
 * Follows the shooter's current right-hand weapon and answers its Fired event by placing and
 * switching on renderers built once in Awake. Each one gets an end time on Time.time, and Update
 * switches it off when that time is reached. Awake has to run before the rest, since it finds the
 * shooter and fills the renderer fields; OnEnable and OnDisable then attach and detach the event
 * handlers.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Combat;

/// <summary>
/// What every shot of the character's right-hand gun looks like: a flash at the muzzle and a short
/// beam to where it was aimed, both unlit and gone after a moment. The beams are a small ring reused
/// shot after shot. Each shot also readies the hit flash on the character's foes.
/// </summary>
public class ShotEffects : Component
{
    const int TracerCount = 4;
    static readonly Color FlashColor = new(1f, 0.82f, 0.35f);
    static readonly Color TracerColor = new(1f, 0.92f, 0.6f, 0.85f);

    public float flashSeconds = 0.05f;
    public float tracerSeconds = 0.06f;
    public float flashSize = 0.14f;
    public float tracerWidth = 0.02f;

    readonly MeshRenderer[] tracers = new MeshRenderer[TracerCount];
    /// <summary>
    /// End times on Time.time, index for index with the tracers; read only while that tracer is
    /// enabled.
    /// </summary>
    readonly float[] tracerUntil = new float[TracerCount];
    MeshRenderer? flash;
    float flashUntil;
    int nextTracer;
    ShooterBase? shooter;
    ShooterWeapon? weapon;
    GameObject? effects;

    public MeshRenderer? MuzzleFlash => flash;
    public IReadOnlyList<MeshRenderer> Tracers => tracers;

    public override void Awake()
    {
        shooter = GetComponent<ShooterBase>();
        effects = new GameObject(name + " Shot Effects") { layer = Layers.IgnoreRaycast };
        flash = Effect("Muzzle Flash", PrimitiveShape.Sphere, FlashColor);
        for (int i = 0; i < TracerCount; i++) tracers[i] = Effect("Tracer", PrimitiveShape.Box, TracerColor);
    }

    public override void OnEnable()
    {
        if (shooter is null) return;
        shooter.WeaponChanged += Follow;
        // WeaponChanged reports later swaps only, so the gun already in hand is picked up here.
        Follow(shooter.rightHandWeapon);
    }

    public override void OnDisable()
    {
        if (shooter is not null) shooter.WeaponChanged -= Follow;
        Follow(null);
    }

    public override void OnDestroy()
    {
        // The effects object is created without a parent, so it has to be destroyed explicitly.
        if (effects != null) Destroy(effects);
    }

    /// <summary>
    /// Leaves the old gun before joining the next, so one shot never draws twice, even if the same
    /// gun is passed again; null only detaches.
    /// </summary>
    void Follow(ShooterWeapon? next)
    {
        if (weapon is not null) weapon.Fired -= OnFired;
        weapon = next;
        if (weapon is not null) weapon.Fired += OnFired;
    }

    void OnFired(ShooterWeapon gun)
    {
        var from = gun.MuzzlePosition;
        if (flash is not null)
        {
            flash.transform.Position = from;
            flash.size = new Vector3(flashSize);
            flash.Enabled = true;
            flashUntil = Time.time + flashSeconds;
        }
        if (shooter is { HasAimPoint: true }) Beam(from, shooter.AimPoint);
        HitFlash.ReadyOnFoesOf(gameObject);
    }

    void Beam(Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        // Too short to give a direction: dividing by the length would fail, and the ring does not
        // advance.
        if (length < 1e-3f) return;
        var tracer = tracers[nextTracer];
        // The box is centred on the midpoint and stretched along z, so a shot 10 long reaches 5
        // each way.
        tracer.transform.SetPositionAndRotation((from + to) * 0.5f, MathX.LookRotation(along / length));
        tracer.size = new Vector3(tracerWidth, tracerWidth, length);
        tracer.Enabled = true;
        tracerUntil[nextTracer] = Time.time + tracerSeconds;
        // Runs 0, 1, 2, 3, 0: a fifth beam takes over the first one's renderer, even if it is
        // still showing.
        nextTracer = (nextTracer + 1) % TracerCount;
    }

    public override void Update()
    {
        float now = Time.time;
        if (flash is { Enabled: true } && now >= flashUntil) flash.Enabled = false;
        for (int i = 0; i < TracerCount; i++)
            if (tracers[i].Enabled && now >= tracerUntil[i]) tracers[i].Enabled = false;
    }

    /// <summary>
    /// Needs the effects object as parent, so Awake creates that first; the renderer starts
    /// disabled until a shot.
    /// </summary>
    MeshRenderer Effect(string effectName, PrimitiveShape shape, Color color)
    {
        var r = new GameObject(effectName, effects!.transform) { layer = Layers.IgnoreRaycast }.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.material = new Material(color, color, true);
        r.Enabled = false;
        return r;
    }
}
