namespace TowerSweep.Kit.AI;

/// <summary>Where the AI state machine is.</summary>
public enum AIState
{
    /// <summary>Stopped from outside: stands idle.</summary>
    Stopped,
    /// <summary>Running, nothing to do.</summary>
    Idle,
    /// <summary>Shooting at a target.</summary>
    Engaging,
    /// <summary>Heading somewhere: closer to a target, or where one was last seen.</summary>
    Moving,
    /// <summary>Running for cover.</summary>
    TakingCover,
    /// <summary>Behind cover, hiding or leaning out.</summary>
    InCover,
    /// <summary>Keeping up with its leader.</summary>
    Following,
    /// <summary>Striking at arm's length.</summary>
    Melee,
    Dead,
}
