using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Weapons;

/// <summary>
/// The world's projectiles, reused shot after shot: launching takes an idle one and only creates a new
/// object when all are in flight, so steady fire allocates nothing. Lives under one scene object,
/// and starts over when that object goes with its scene.
/// </summary>
public sealed class ProjectilePool
{
    static readonly Color TracerColor = new(1f, 0.85f, 0.4f);

    readonly List<Projectile> idle = new();
    readonly List<Projectile> all = new();
    readonly RaycastHit[] hits = new RaycastHit[16];
    GameObject? root;

    ProjectilePool() { }

    public static ProjectilePool Of(World world) => world.Service(static _ => new ProjectilePool());

    /// <summary>Every projectile made so far, in flight or idle.</summary>
    public IReadOnlyList<Projectile> All => all;

    public int InFlight => all.Count - idle.Count;

    public Projectile Launch(in ProjectileLaunch shot)
    {
        if (root == null)
        {
            root = new GameObject("Projectiles") { layer = Layers.IgnoreRaycast };
            idle.Clear();
            all.Clear();
        }
        Projectile p;
        if (idle.Count > 0)
        {
            p = idle[^1];
            idle.RemoveAt(idle.Count - 1);
        }
        else p = Create();
        p.Launch(shot);
        return p;
    }

    Projectile Create()
    {
        var go = new GameObject("Projectile", root!.transform) { layer = Layers.IgnoreRaycast };
        var p = go.AddComponent<Projectile>();
        p.pool = this;
        var tracer = go.AddComponent<MeshRenderer>();
        tracer.shape = PrimitiveShape.Box;
        tracer.size = new Vector3(0.025f, 0.025f, 0.7f);
        tracer.center = new Vector3(0f, 0f, -0.35f);
        tracer.material = new Material(TracerColor, TracerColor, true);
        p.tracer = tracer;
        all.Add(p);
        return p;
    }

    internal void Return(Projectile p) => idle.Add(p);

    /// <summary>The nearest thing on the mask along the stretch, past the shooter's own colliders and, when asked, the capsules of characters with body parts.</summary>
    internal bool Sweep(Vector3 from, Vector3 direction, float length, int mask, GameObject? shooter, bool skipBodyCapsules, out RaycastHit hit) =>
        Rays.First(from, direction, length, mask, shooter != null ? shooter!.transform : null, skipBodyCapsules, hits, out hit);

}
