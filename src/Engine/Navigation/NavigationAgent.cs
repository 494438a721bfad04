using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the floor, around static solid colliders. Moves through the
/// object's <see cref="CharacterController"/> when it has one, else sets the transform directly.
/// Planning happens in <see cref="SetDestination"/>; following the path each frame allocates nothing.
/// </summary>
public sealed class NavigationAgent : Component
{
    const float CornerReach = 0.1f;

    readonly List<Vector3> corners = new();
    int next;
    Vector3 target;
    Vector3 moving;
    CharacterController? controller;

    /// <summary>Top speed in metres per second.</summary>
    public float speed = 3.5f;
    /// <summary>Metres per second squared; 0 or less starts and stops at once.</summary>
    public float acceleration = 8f;
    /// <summary>Turning speed in degrees per second when <see cref="updateRotation"/> is set.</summary>
    public float angularSpeed = 120f;
    /// <summary>The agent stops this far short of the destination.</summary>
    public float stoppingDistance;
    const float ArrivalSlack = 0.001f;
    /// <summary>Slows down before the end of the path instead of arriving at full speed.</summary>
    public bool autoBraking = true;
    public bool updateRotation = true;
    /// <summary>Clearance kept from obstacles.</summary>
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>Paused: keeps the path but does not move.</summary>
    public bool isStopped;

    /// <summary>The point asked for (the path may end short of it when it cannot be reached).</summary>
    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    public bool hasPath => next < corners.Count;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var from = transform.Position;
            float sum = 0f;
            for (int i = next; i < corners.Count; i++)
            {
                sum += MathX.Flat(corners[i] - from).Length();
                from = corners[i];
            }
            return sum;
        }
    }

    public Vector3 velocity => moving;

    /// <summary>Plans a path from where the agent stands. False when the agent stands on nothing walkable.</summary>
    public bool SetDestination(Vector3 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
        {
            Debug.LogError($"NavigationAgent on '{name}': destination {point} ignored, it is not a finite point");
            return false;
        }
        target = point;
        next = 0;
        var world = World.Require();
        float step = Controller()?.stepOffset ?? 0.3f;
        return NavigationPaths.Calculate(world, transform.Position, point, radius, height, step, corners);
    }

    public void ResetPath()
    {
        corners.Clear();
        next = 0;
        moving = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        ResetPath();
        transform.Position = position;
        return true;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (!hasPath || isStopped || dt <= 0f)
        {
            moving = Vector3.Zero;
            return;
        }
        var pos = transform.Position;
        while (next < corners.Count - 1 && MathX.Flat(corners[next] - pos).Length() <= CornerReach + speed * dt) next++;

        var goal = corners[next];
        var toGoal = MathX.Flat(goal - pos);
        float gap = toGoal.Length();
        float left = remainingDistance;
        // The last step ends exactly at the stopping distance, give or take rounding: a millimetre of slack
        // keeps an agent from creeping on forever a hair short of it.
        if (left <= MathF.Max(stoppingDistance, 0.01f) + ArrivalSlack)
        {
            ResetPath();
            return;
        }

        float wanted = MathF.Max(0f, speed);
        if (autoBraking && acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * MathF.Max(0f, left - stoppingDistance)));
        var desired = gap > 1e-6f ? toGoal / gap * wanted : Vector3.Zero;
        moving = acceleration > 0f ? MathX.MoveTowards(moving, desired, acceleration * dt) : desired;
        // Never step past the end of the path.
        float reach = next == corners.Count - 1 ? left - MathF.Max(stoppingDistance, 0f) : float.MaxValue;
        if (moving.Length() * dt > reach) moving = moving / moving.Length() * (reach / dt);

        var cc = Controller();
        if (cc is not null && cc.IsActiveAndEnabled) cc.SimpleMove(moving);
        else
        {
            var step = moving * dt;
            transform.Position = new Vector3(pos.X + step.X, MathX.MoveTowards(pos.Y, goal.Y, step.Length()), pos.Z + step.Z);
        }
        if (updateRotation && moving.LengthSquared() > 1e-6f)
            transform.Rotation = MathX.RotateTowards(transform.Rotation, MathX.LookRotation(moving), angularSpeed * dt);
    }

    CharacterController? Controller()
    {
        if (controller is null || controller.IsDestroyed) controller = GetComponent<CharacterController>();
        return controller;
    }
}
