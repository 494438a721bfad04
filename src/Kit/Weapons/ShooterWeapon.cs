using TowerSweep.Engine.Audio;

namespace TowerSweep.Kit.Weapons;

/// <summary>
/// A gun: a clip fired at a fixed rate, reloaded from an ammunition store, each shot one or more
/// projectiles from the muzzle toward an aim point. The shot frequency is in shots per second.
/// </summary>
public class ShooterWeapon : Component
{
    /// <summary>How far past the muzzle the aim point must lie for the shot to leave from the muzzle.</summary>
    const float PointBlankMargin = 0.3f;

    double nextShot;
    double reloadDone;
    AmmoStore? reloadSource;
    bool triggerHeld;

    /// <summary>Damage of each projectile.</summary>
    public float maxDamage = 20f;
    /// <summary>Shots per second while the trigger is held.</summary>
    public float shotFrequency = 4f;
    public int clipSize = 12;
    /// <summary>Rounds in the clip; a new gun starts full.</summary>
    public int ammoCount = -1;
    /// <summary>Seconds from the start of a reload until the clip is filled.</summary>
    public float reloadTime = 1.5f;
    /// <summary>Which spare ammunition it takes.</summary>
    public string ammoKind = "Pistol";
    /// <summary>Metres a projectile flies before it is spent.</summary>
    public float range = 80f;
    public float projectileSpeed = 90f;
    /// <summary>Projectiles per shot (several for a shotgun), each spread within <see cref="spreadAngle"/>.</summary>
    public int projectilesPerShot = 1;
    /// <summary>Cone half-angle in degrees around the aim for each projectile.</summary>
    public float spreadAngle;
    /// <summary>Where the other hand holds the gun.</summary>
    public Transform? supportHandTarget;
    /// <summary>Where projectiles leave the gun; the gun's own origin when unset.</summary>
    public Transform? muzzle;
    public AudioClip? shotClip;

    /// <summary>A shot left the gun (for flashes and sound).</summary>
    public event Action<ShooterWeapon>? Fired;

    /// <summary>A reload finished and filled the clip as far as the reserve allowed.</summary>
    public event Action<ShooterWeapon>? Reloaded;

    public bool isReloading { get; private set; }

    /// <summary>Seconds between shots.</summary>
    public float ShotInterval => 1f / MathF.Max(0.01f, shotFrequency);

    /// <summary>How far the current reload has gone, 0 to 1; 0 when not reloading.</summary>
    public float ReloadProgress => isReloading && reloadTime > 0f ? Math.Clamp(1f - (float)(reloadDone - Time.time) / reloadTime, 0f, 1f) : 0f;

    public Vector3 MuzzlePosition => (muzzle ?? transform).Position;

    public override void Awake()
    {
        if (ammoCount < 0) ammoCount = clipSize;
    }

    public override void OnDisable()
    {
        CancelReload();
        triggerHeld = false;
    }

    /// <summary>
    /// The trigger this frame. Held, it fires at the shot frequency while the clip has rounds, the
    /// first shot at once; released, it rests. Returns the shots fired this frame.
    /// </summary>
    public int Trigger(bool held, Vector3 aimPoint, GameObject? shooter, int hitMask = HitMasks.Shots)
    {
        if (!held)
        {
            triggerHeld = false;
            return 0;
        }
        double now = Time.time;
        // A fresh pull fires at once if the gun has cooled; holding keeps the cadence exact across frames.
        if (!triggerHeld && nextShot < now) nextShot = now;
        triggerHeld = true;
        int fired = 0;
        while (nextShot <= now + 1e-6 && CanFire)
        {
            Fire(aimPoint, shooter, hitMask);
            nextShot += ShotInterval;
            fired++;
        }
        if (nextShot < now) nextShot = now;
        return fired;
    }

    public bool CanFire => ammoCount > 0 && !isReloading && IsActiveAndEnabled;

    void Fire(Vector3 aimPoint, GameObject? shooter, int hitMask)
    {
        ammoCount--;
        var origin = MuzzlePosition;
        // With the barrel pressed into the target the muzzle is already inside it: the shot leaves from the holder's middle instead.
        bool pointBlank = shooter is not null && transform.IsChildOf(shooter.transform) && PressedAgainst(shooter, origin, aimPoint, out origin);
        var aim = aimPoint - origin;
        if (aim.LengthSquared() < 1e-6f) aim = (muzzle ?? transform).Forward;
        aim = Vector3.Normalize(aim);
        var pool = ProjectilePool.Of(World.Require());
        int count = Math.Max(1, projectilesPerShot);
        for (int i = 0; i < count; i++)
            pool.Launch(new ProjectileLaunch(origin, Spread.Within(aim, spreadAngle), projectileSpeed, range, maxDamage, shooter, this, hitMask, pointBlank));
        if (shotClip is not null && GetComponent<AudioSource>() is { IsActiveAndEnabled: true } source) source.PlayOneShot(shotClip);
        Fired?.Invoke(this);
    }

    /// <summary>
    /// Whether the aim point lies no farther out than the muzzle, seen from the holder's middle at the
    /// muzzle's height; <paramref name="holder"/> is that point when it does, the muzzle otherwise.
    /// </summary>
    static bool PressedAgainst(GameObject shooter, Vector3 muzzle, Vector3 aimPoint, out Vector3 holder)
    {
        var body = shooter.transform.Position;
        holder = new Vector3(body.X, muzzle.Y, body.Z);
        var toAim = aimPoint - holder;
        float reach = toAim.Length();
        bool pressed = reach < 1e-3f || Vector3.Dot(aimPoint - muzzle, toAim / reach) < PointBlankMargin;
        if (!pressed) holder = muzzle;
        return pressed;
    }

    /// <summary>Starts filling the clip from the store (from nowhere, endlessly, when none). False when full, empty-handed or already reloading.</summary>
    public bool Reload(AmmoStore? store)
    {
        if (isReloading || ammoCount >= clipSize || !IsActiveAndEnabled) return false;
        if (store is not null && store.Count(ammoKind) <= 0) return false;
        isReloading = true;
        reloadSource = store;
        reloadDone = Time.time + MathF.Max(0f, reloadTime);
        return true;
    }

    public void CancelReload()
    {
        isReloading = false;
        reloadSource = null;
    }

    public override void Update()
    {
        if (!isReloading || Time.time < reloadDone - 1e-6) return;
        int need = Math.Max(0, clipSize - Math.Max(0, ammoCount));
        int got = reloadSource is null ? need : reloadSource.Take(ammoKind, need);
        ammoCount = Math.Max(0, ammoCount) + got;
        CancelReload();
        Reloaded?.Invoke(this);
    }
}
