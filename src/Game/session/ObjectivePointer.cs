using TowerSweep.Engine;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// What the player should head for next on a floor: the nearest living enemy while the waves last, then
/// the held hostages, the rescue zone once the player has reached them (or at once on a floor without
/// any), and the elevator when "Go to next floor" shows. Nothing in the street, where the green markers
/// lead, nor while the first fight's lesson leads to cover with its own arrow, nor once the player is
/// dead or the floor is over. The display's pointer shows it.
/// </summary>
public class ObjectivePointer : Component
{
    /// <summary>How near the hostages the player must come before the pointer moves on to the rescue zone.</summary>
    public float hostageReachDistance = 4f;
    /// <summary>How far above a character's feet, or a zone's floor, the pointer aims.</summary>
    public float characterHeight = 2.1f;
    public float placeHeight = 1f;

    readonly List<HostageManager> hostages = new();
    HostageRescueZoneTrigger? zone;
    bool hostagesFound;
    bool hostagesReached;

    public ObjectiveStage Stage { get; private set; }

    /// <summary>The world point the pointer aims at; meaningless while <see cref="Stage"/> is None.</summary>
    public Vector3 Target { get; private set; }

    public override void Update()
    {
        Stage = Decide(out var target);
        Target = target;
    }

    // The display it sits on hides when the floor ends; a hidden pointer leads nowhere.
    public override void OnDisable() => Stage = ObjectiveStage.None;

    ObjectiveStage Decide(out Vector3 target)
    {
        target = default;
        var game = GameManager.Instance;
        if (game == null || game.player is not { } player || !player.ActiveInHierarchy) return ObjectiveStage.None;
        var end = game.FloorEnd;
        if (end.IsOver || end.PlayerDead) return ObjectiveStage.None;
        if (game.buildingExterior != null && game.buildingExterior.ActiveSelf) return ObjectiveStage.None;
        if (game.tutorialManagerGO?.GetComponent<TutorialManager>() is { LeadsToCover: true }) return ObjectiveStage.None;

        var from = player.transform.Position;
        if (!end.EnemiesCleared)
            return NearestEnemy(from, out target) ? ObjectiveStage.Enemies : ObjectiveStage.None;
        if (!end.HostagesRescued) return Rescue(from, out target);
        if (end.EndsWithoutElevator || game.ElevatorEntranceParticleSpawnPoint is not { } lift) return ObjectiveStage.None;
        target = lift.Position + Vector3.UnitY * placeHeight;
        return ObjectiveStage.Elevator;
    }

    bool NearestEnemy(Vector3 from, out Vector3 target)
    {
        target = default;
        float best = float.PositiveInfinity;
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var health = all[i];
            if (health.isDead || !health.gameObject.CompareTag(KitTags.Enemy) || !health.gameObject.ActiveInHierarchy) continue;
            Keep(from, health.transform, ref best, ref target);
        }
        return best < float.PositiveInfinity;
    }

    // Every hostage is out by the time the last enemy falls, so they are looked up once, then.
    ObjectiveStage Rescue(Vector3 from, out Vector3 target)
    {
        if (!hostagesFound)
        {
            hostagesFound = true;
            hostages.AddRange(World.Require().FindObjects<HostageManager>());
            zone = World.Require().FindObject<HostageRescueZoneTrigger>();
        }
        if (!hostagesReached && NearestHostage(from, out target, out float distance))
        {
            if (distance > hostageReachDistance) return ObjectiveStage.Hostages;
            hostagesReached = true;
        }
        if (zone == null)
        {
            target = default;
            return ObjectiveStage.None;
        }
        target = zone.transform.Position + Vector3.UnitY * placeHeight;
        return ObjectiveStage.RescueZone;
    }

    bool NearestHostage(Vector3 from, out Vector3 target, out float distance)
    {
        target = default;
        distance = float.PositiveInfinity;
        foreach (var hostage in hostages)
            if (hostage != null && hostage.gameObject.ActiveInHierarchy) Keep(from, hostage.transform, ref distance, ref target);
        return distance < float.PositiveInfinity;
    }

    // Takes the character as the target when it is nearer than the best so far.
    void Keep(Vector3 from, Transform character, ref float best, ref Vector3 target)
    {
        float d = Vector3.Distance(from, character.Position);
        if (d >= best) return;
        best = d;
        target = character.Position + Vector3.UnitY * characterHeight;
    }
}
