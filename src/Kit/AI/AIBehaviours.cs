/*
 * Holds the shared presets that AIController fights by, each stating only what differs from the
 * AIBehaviour defaults, and finds them by exact, case-sensitive name. None sets seekSeconds or
 * closeInSeconds, so both stay 0 and switched off.
 */
namespace TowerSweep.Kit.AI;

/// <summary>The kit's behaviour assets by name; registered as resources under "AIBehaviours/".</summary>
public static class AIBehaviours
{
    public const string ResourceFolder = "AIBehaviours/";

    public static AIBehaviour IdleGuard = new() { name = "IdleGuard", tactic = AITactic.HoldPosition, guard = true, fieldOfView = 100f, reactionTime = 0.7f };
    public static AIBehaviour ShootFromPlace = new() { name = "ShootFromPlace", tactic = AITactic.HoldPosition };
    public static AIBehaviour ShootAndMove = new() { name = "ShootAndMove", tactic = AITactic.ShootAndMove };
    /// <summary>
    /// The shorter burst also shortens AIController's hide-and-lean cycle: 1.6 + 1.1 * 2 = 3.8 s
    /// unseen before the target is chased.
    /// </summary>
    public static AIBehaviour ShootAndHide = new() { name = "ShootAndHide", tactic = AITactic.ShootAndHide, burstSeconds = 1.1f };
    public static AIBehaviour FollowPlayer = new() { name = "FollowPlayer", tactic = AITactic.FollowLeader, fieldOfView = 360f, reactionTime = 0.35f };
    public static AIBehaviour CloseCombat = new() { name = "CloseCombat", tactic = AITactic.CloseCombat, fieldOfView = 200f };

    /// <summary>
    /// Built anew on each read, so Find sees a preset field that was reassigned.
    /// </summary>
    public static IReadOnlyList<AIBehaviour> All => [IdleGuard, ShootFromPlace, ShootAndMove, ShootAndHide, FollowPlayer, CloseCombat];

    /// <summary>The kit behaviour of that name, or null.</summary>
    public static AIBehaviour? Find(string name)
    {
        foreach (var b in All)
            if (b.name == name) return b;
        return null;
    }
}
