namespace TowerSweep.Kit.AI;

/// <summary>
/// A named behaviour asset for the AI state machine: how it fights and the numbers it fights by.
/// Shared between characters and read only; make a copy with <see cref="With"/> to tune one.
/// </summary>
public sealed record AIBehaviour
{
    public required string name { get; init; }
    public AITactic tactic { get; init; }
    /// <summary>Notices targets only inside its field of view until alerted (shot at, or has seen one).</summary>
    public bool guard { get; init; }
    public float sightRange { get; init; } = 28f;
    /// <summary>Degrees, the whole cone in front.</summary>
    public float fieldOfView { get; init; } = 140f;
    /// <summary>How far away a foe's shots give it away, in metres.</summary>
    public float hearingRange { get; init; } = 22f;
    /// <summary>Seconds a target may stay unseen before it is forgotten.</summary>
    public float memorySeconds { get; init; } = 4f;
    /// <summary>Seconds from seeing a target, first or again after losing sight of it, to the first shot.</summary>
    public float reactionTime { get; init; } = 0.45f;
    /// <summary>Cone half-angle in degrees the aim wanders by, up close at a target standing still.</summary>
    public float aimSpread { get; init; } = 6.5f;
    /// <summary>Degrees the aim wanders more per metre to the target.</summary>
    public float spreadPerMetre { get; init; } = 0.2f;
    /// <summary>Degrees the aim wanders more per metre a second the target moves across the line of fire.</summary>
    public float movingTargetSpread { get; init; } = 1f;
    /// <summary>Seconds without a target before it sets off toward the nearest foe; 0 waits where it is. Holding tactics never go.</summary>
    public float seekSeconds { get; init; }
    /// <summary>Seconds fighting a target without striking it before it leaves cover and comes in close; 0 keeps its distance.</summary>
    public float closeInSeconds { get; init; }
    public float shootRange { get; init; } = 24f;
    public float burstSeconds { get; init; } = 1.4f;
    public float burstPauseSeconds { get; init; } = 1.2f;
    /// <summary>Distance the shoot-and-move tactic keeps from its target.</summary>
    public float preferredDistance { get; init; } = 9f;
    /// <summary>Seconds behind cover between leaning out.</summary>
    public float hideSeconds { get; init; } = 1.6f;
    public float followDistance { get; init; } = 3f;
    public float meleeRange { get; init; } = 1.4f;
    public float meleeDamage { get; init; } = 20f;
    public float meleeInterval { get; init; } = 1f;

    public AIBehaviour With(string newName) => this with { name = newName };

    public override string ToString() => name;
}
