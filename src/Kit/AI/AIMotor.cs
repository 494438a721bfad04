using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Animations;

namespace TowerSweep.Kit.AI;

/// <summary>
/// Moves an AI character through its navigation agent (and so its character controller) at the speed of
/// its gait: the free-movement set while it faces where it goes, the strafing set while it faces a point
/// of its own. Paths are planned again only when the destination moves or now and then.
/// </summary>
public class AIMotor : Component
{
    const float ReplanDistance = 0.75f;
    const float ReplanSeconds = 1.5f;

    NavigationAgent? agent;
    CharacterController? controller;
    Animator? animator;
    Vector3 destination;
    bool moving;
    bool arrived;
    float sincePlan;
    Vector3 facing;
    bool hasFacing;

    public MovementSpeeds freeSpeed = new();
    public MovementSpeeds strafeSpeed = new() { walkSpeed = 1.5f, runningSpeed = 3f, sprintSpeed = 3.5f, crouchSpeed = 1f };
    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 420f;
    public Gait gait = Gait.Walk;
    public bool isCrouching;
    /// <summary>Faces the point given to <see cref="FaceToward"/> while moving, at strafing speeds.</summary>
    public bool isStrafing;

    public bool IsMoving => moving && agent is { hasPath: true };

    /// <summary>The speed the current gait, stance and set ask for.</summary>
    public float TargetSpeed => (isStrafing ? strafeSpeed : freeSpeed).For(gait, isCrouching);

    public Vector3 Destination => destination;

    public override void Awake()
    {
        agent = GetComponent<NavigationAgent>();
        controller = GetComponent<CharacterController>();
        animator = GetComponent<Animator>();
        if (agent is null) Debug.LogError($"AIMotor on '{name}' has no navigation agent to move with");
    }

    /// <summary>Heads for the point at the gait; re-plans only when it moved well away from the last one.</summary>
    public void MoveTo(Vector3 point, Gait moveGait)
    {
        gait = moveGait;
        if (agent is null) return;
        // Arrived counts like still going: asked for the same point again, it would plan a path of nothing every frame.
        if ((moving || arrived) && sincePlan < ReplanSeconds && Vector3.DistanceSquared(point, destination) < ReplanDistance * ReplanDistance) return;
        destination = point;
        moving = true;
        arrived = false;
        sincePlan = 0f;
        agent.isStopped = false;
        agent.SetDestination(point);
    }

    public void Stop()
    {
        arrived = false;
        if (!moving) return;
        moving = false;
        if (agent is not null)
        {
            agent.ResetPath();
            agent.isStopped = true;
        }
    }

    /// <summary>Turns toward the point this frame (and keeps facing it while strafing).</summary>
    public void FaceToward(Vector3 point)
    {
        facing = MathX.Flat(point - transform.Position);
        hasFacing = facing.LengthSquared() > 1e-6f;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        sincePlan += dt;
        if (agent is not null)
        {
            agent.speed = TargetSpeed;
            agent.updateRotation = !(isStrafing && hasFacing);
            if (moving && !agent.hasPath)
            {
                moving = false;
                arrived = true;
            }
        }
        if (hasFacing && (isStrafing || !IsMoving) && dt > 0f)
            transform.Rotation = MathX.RotateTowards(transform.Rotation, MathX.LookRotation(facing), turnSpeed * dt);
        hasFacing = false;
        if (animator is null) return;
        float speed = controller is { IsActiveAndEnabled: true } ? MathX.Flat(controller.velocity).Length() : agent?.velocity.Length() ?? 0f;
        animator.SetFloat(CharacterAnimations.Speed, IsMoving ? speed : 0f);
        animator.SetBool(CharacterAnimations.Crouch, isCrouching);
        animator.SetBool(CharacterAnimations.Strafe, isStrafing && IsMoving);
    }
}
