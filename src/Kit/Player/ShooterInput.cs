using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Kit.Player;

/// <summary>
/// The player's shooting input. Firing goes through <see cref="ShotGunFire"/>: with the trigger held the
/// gun fires at its own frequency while the clip has rounds. The aim-by-input flag says the aim is up; the
/// aiming animation's "EnableAim" and "DisableAim" events set and clear it. On its own the input reads a
/// fire axis (raise the aim while held, fire once it is up); a game that drives firing itself switches that off.
/// </summary>
public class ShooterInput : Component
{
    ShooterManager? shooter;
    ThirdPersonController? controller;
    CoverController? cover;
    Animator? animator;
    VirtualAxis? fireAxis;
    bool aimRequested;
    readonly RaycastHit[] aimBuffer = new RaycastHit[8];

    /// <summary>The aim is up and firing may go on.</summary>
    public bool isAimingByInput;
    public ThirdPersonCamera? tpCamera;
    /// <summary>Read <see cref="fireAxisName"/> each frame and fire from it.</summary>
    public bool readFireInput = true;
    public string fireAxisName = "Fire1";
    /// <summary>How far the camera's centre ray looks for something to aim at.</summary>
    public float aimDistance = 100f;
    public int aimMask = Weapons.HitMasks.Shots;

    /// <summary>The shooter manager is reloading the weapon.</summary>
    public bool isReloading => shooter is { IsReloading: true };

    /// <summary>The camera the third-person rig drives.</summary>
    public Camera? TargetCamera => tpCamera?.targetCamera;

    public ShooterManager? Shooter => shooter;

    public override void Awake()
    {
        shooter = GetComponent<ShooterManager>();
        controller = GetComponent<ThirdPersonController>();
        cover = GetComponent<CoverController>();
        animator = GetComponent<Animator>();
        fireAxis = VirtualInput.FindOrRegisterAxis(fireAxisName);
        tpCamera ??= controller?.cameraRig;
    }

    /// <summary>
    /// One frame of the kit's shot handling for the current weapon: the trigger is held when
    /// <paramref name="aiming"/> is true and released when false. Strafes toward the aim when
    /// <see cref="ShouldStrafe"/> says so.
    /// </summary>
    public virtual void ShotGunFire(bool aiming)
    {
        if (shooter is null) return;
        var aim = aiming ? AimPoint() : shooter.AimPoint;
        if (aiming && ShouldStrafe) controller?.StrafeToward(aim);
        shooter.Shoot(aiming, aim);
    }

    /// <summary>Whether firing turns the body to the aim and steps sideways: while aiming from cover.</summary>
    protected virtual bool ShouldStrafe => isAimingByInput && cover is { IsInCover: true };

    /// <summary>
    /// Where shots go: the locked target's chest, else what the camera's centre ray meets past whatever stands
    /// between the camera and the character, else far ahead of the camera (or of the character without one).
    /// </summary>
    protected virtual Vector3 AimPoint()
    {
        if (shooter?.LockedTarget is { } locked) return Sight.AimPointOf(locked);
        var view = (Component?)TargetCamera ?? tpCamera;
        var from = view?.transform ?? transform;
        var forward = from.Forward;
        var origin = tpCamera is null ? Sight.EyeOf(gameObject) : tpCamera.AimRayStart(from.Position, forward);
        if (Rays.First(origin, forward, aimDistance, aimMask, transform, false, aimBuffer, out var hit)) return hit.point;
        return origin + forward * aimDistance;
    }

    /// <summary>Animation event of the aiming animation: the aim is up.</summary>
    public void EnableAim() => isAimingByInput = true;

    /// <summary>Animation event of the aiming animation: the aim is down.</summary>
    public void DisableAim() => isAimingByInput = false;

    public override void Update()
    {
        if (!readFireInput || shooter is null) return;
        bool held = (fireAxis?.Value ?? 0f) > 0.5f && shooter.HasRightHandWeapon;
        if (held != aimRequested && animator is not null)
        {
            aimRequested = held;
            CharacterAnimations.SetAim(animator, held);
        }
        if (held) shooter.AimAt(AimPoint());
        else shooter.ClearAim();
        if (isAimingByInput || !held) ShotGunFire(held && isAimingByInput);
    }
}
