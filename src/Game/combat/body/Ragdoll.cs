using TowerSweep.Engine;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat.Body;

/// <summary>Listens for the ragdoll taking a character over and does nothing with it; the slot is kept for the game to fill.</summary>
public class Ragdoll : Component
{
    public BodyRig? character;

    public override void Start()
    {
        character = GetComponent<BodyRig>();
        if (character is not null) character.RagdollActivated += Ignore;
    }

    public override void OnDestroy()
    {
        if (character is not null) character.RagdollActivated -= Ignore;
    }

    static void Ignore(Damage damage) { }
}
