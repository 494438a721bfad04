namespace TowerSweep.Kit.AI;

/// <summary>How a behaviour fights once it has a target.</summary>
public enum AITactic
{
    /// <summary>Stays where it stands, turning to shoot.</summary>
    HoldPosition,
    /// <summary>Closes to its preferred distance and keeps shifting sideways while shooting.</summary>
    ShootAndMove,
    /// <summary>Runs to cover facing the target, hides, and leans out to shoot in bursts.</summary>
    ShootAndHide,
    /// <summary>Keeps near its leader and shoots at what it sees on the way.</summary>
    FollowLeader,
    /// <summary>Runs at the target and strikes at arm's length.</summary>
    CloseCombat,
}
