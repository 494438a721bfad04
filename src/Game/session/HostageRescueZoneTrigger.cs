using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;

namespace TowerSweep.Game.Session;

/// <summary>
/// The rescue zone: the player's rescue marker entering it frees the hostages, and once every enemy is
/// dead as well it ends the floor's fighting — the outcome screen on a building's top floor, the way to
/// the elevator on the others.
/// </summary>
public class HostageRescueZoneTrigger : Component
{
    /// <summary>Tag of the marker whose arrival is the rescue touch.</summary>
    public const string RescueTag = "HostageRescue";
    public const string NextFloorObjective = "Go to next floor";
    public Template? entranceParticle;
    public Template? indicatingArrow;

    /// <summary>Every enemy died after the rescue touch had already happened.</summary>
    public static event Action? OnAllEnemyKilled;

    public override void Start() => OnAllEnemyKilled += SetLevelCompletionZone;

    public override void OnDestroy() => OnAllEnemyKilled -= SetLevelCompletionZone;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(RescueTag)) return;
        FreeHostages(other.gameObject);
        SetLevelCompletionZone();
    }

    /// <summary>Frees the hostages still held without the touch: the last kill of a building's top floor does it.</summary>
    public static void FreeHeldHostages() => FreeHostages(GameObject.FindWithTag(RescueTag));

    static void FreeHostages(GameObject? marker)
    {
        HostageManager.RaiseRescueStatusChanged();
        var game = GameManager.Instance;
        if (game != null) game.isHostagesRescued = true;
        // Hiding the marker makes the rescue happen once.
        marker?.SetActive(false);
    }

    /// <summary>Ends the fighting once both the rescue and the last kill have happened; the later of the two calls it.</summary>
    public void SetLevelCompletionZone()
    {
        var game = GameManager.Instance;
        if (game == null || !game.FloorEnd.EnemiesCleared) return;

        game.SetObjectivePanel(false, "");
        if (game.FloorEnd.EndsWithoutElevator)
        {
            game.LevelProgressStatus();
            return;
        }
        var point = game.ElevatorEntranceParticleSpawnPoint;
        if (point != null)
        {
            entranceParticle?.Instantiate(point);
            indicatingArrow?.Instantiate(point);
        }
        game.SetObjectivePanel(true, NextFloorObjective);
    }

    /// <summary>Raised by the kill counter when the last enemy dies after the rescue touch.</summary>
    internal static void RaiseAllEnemyKilled() => OnAllEnemyKilled?.Invoke();
}
