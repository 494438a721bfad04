using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Player;

/// <summary>
/// Walks the player from the "Horizontal" and "Vertical" virtual axes, relative to the camera when there
/// is one: a small push walks, a full one runs, and the body turns toward where it goes. While strafing
/// (aiming from cover) it faces the aim and steps sideways; standing still with a gun raised it turns to
/// the aim. Moves through the character controller, falling under gravity.
/// </summary>
public class ThirdPersonController : Component
{
    VirtualAxis? horizontal;
    VirtualAxis? vertical;
    CharacterController? controller;
    Animator? animator;
    ShooterBase? shooter;
    Health? health;
    int strafeFrame = -10;
    Vector3 strafeFacing;

    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public float walkSpeed = 2.2f;
    public float runSpeed = 4.6f;
    public float strafeSpeed = 2f;
    /// <summary>Stick push (0 to 1) from which the character runs.</summary>
    public float runThreshold = 0.7f;
    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 600f;
    /// <summary>Axes below this are no push at all.</summary>
    public float deadZone = 0.05f;
    /// <summary>Stops reading the axes (cutscenes, menus).</summary>
    public bool lockMovement;
    public ThirdPersonCamera? cameraRig;

    /// <summary>The last frame's movement input in world space, length 0 to 1.</summary>
    public Vector3 MoveInput { get; private set; }

    public bool isStrafing => Time.frameCount - strafeFrame <= 1;

    public override void Awake()
    {
        controller = GetComponent<CharacterController>();
        animator = GetComponent<Animator>();
        shooter = GetComponent<ShooterBase>();
        health = GetComponent<Health>();
        horizontal = VirtualInput.FindOrRegisterAxis(horizontalAxisName);
        vertical = VirtualInput.FindOrRegisterAxis(verticalAxisName);
    }

    /// <summary>Strafes this frame and the next: the body faces the point and movement no longer turns it.</summary>
    public void StrafeToward(Vector3 point)
    {
        strafeFrame = Time.frameCount;
        strafeFacing = MathX.Flat(point - transform.Position);
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (controller is null || dt <= 0f) return;
        if (health is { isDead: true })
        {
            MoveInput = Vector3.Zero;
            return;
        }
        var input = lockMovement ? Vector2.Zero : new Vector2(horizontal?.Value ?? 0f, vertical?.Value ?? 0f);
        float push = MathF.Min(1f, input.Length());
        if (push < deadZone) push = 0f;
        var direction = Vector3.Zero;
        if (push > 0f)
        {
            var forward = cameraRig is not null ? cameraRig.FlatForward : Vector3.UnitZ;
            var right = new Vector3(forward.Z, 0f, -forward.X);
            direction = Vector3.Normalize(right * input.X + forward * input.Y);
        }
        var move = direction * push;
        MoveInput = move;

        bool strafing = isStrafing;
        float speed = strafing ? strafeSpeed * push : push >= runThreshold ? runSpeed : walkSpeed * push / MathF.Max(runThreshold, 1e-3f);
        controller.SimpleMove(direction * speed);

        var facing = strafing ? strafeFacing : push > 0f ? move : shooter is { HasAimPoint: true } ? MathX.Flat(shooter.AimPoint - transform.Position) : Vector3.Zero;
        if (facing.LengthSquared() > 1e-6f)
            transform.Rotation = MathX.RotateTowards(transform.Rotation, MathX.LookRotation(facing), turnSpeed * dt);

        if (animator is not null)
        {
            animator.SetFloat(CharacterAnimations.Speed, MathX.Flat(controller.velocity).Length());
            animator.SetBool(CharacterAnimations.Strafe, strafing);
        }
    }
}
