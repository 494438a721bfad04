using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit;

namespace TowerSweep.Game.Session;

/// <summary>
/// The elevator's pad. Once the floor says its fighting is over (every enemy dead and the hostages freed,
/// when "Go to next floor" shows), the player standing on it rides up: player and companion leave the
/// floor and the outcome screen opens. Standing on it earlier does nothing; stepping on it again does nothing more.
/// </summary>
public sealed class ElevatorExit : Component
{
    Collider? rider;
    bool departed;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(KitTags.Player)) rider = other;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (ReferenceEquals(other, rider)) rider = null;
    }

    // Checked while the player stands on the pad, so waiting on it for the last kill works too.
    public override void Update()
    {
        if (departed || rider is null) return;
        var game = GameManager.Instance;
        if (game == null || !game.FloorEnd.FightingOver) return;
        departed = true;
        game.SetObjectivePanel(false, "");
        game.companionAI?.SetActive(false);
        game.player?.SetActive(false);
        game.LevelProgressStatus();
    }
}
