using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Combat.Body;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Templates;

/// <summary>
/// What an enemy carries for the scanner and around its ragdoll: the outline marker and its view watch on
/// the hips (the root of the drawn body, so the outline covers every part), and on the character the
/// ragdoll hand-over with the health bar's two heights, standing and behind cover.
/// </summary>
public static class EnemyScanTemplate
{
    /// <summary>Share of the standing height the bar drops to while the enemy crouches at cover.</summary>
    const float CoverShare = 0.7f;
    const float BarLift = 0.3f;

    public static void Fit(GameObject enemy, CharacterLook look)
    {
        var hips = enemy.GetComponent<CharacterBody>()!.Part(BodyPart.Hips).gameObject;
        hips.AddComponent<Outline>().color = OutlinePalette.Line;
        hips.AddComponent<EnemyCameraDetection>();

        var swap = enemy.AddComponent<ScriptEnableDisable>();
        swap.healthBar = enemy.transform.Find(CharacterBuilder.HealthBarName);
        swap.originalPosition = Mark(enemy, "Health Bar Standing", look.height + BarLift);
        swap.movePosition = Mark(enemy, "Health Bar Cover", look.height * CoverShare + BarLift);
        enemy.AddComponent<Combat.Body.Ragdoll>();
    }

    static Transform Mark(GameObject enemy, string name, float height)
    {
        var t = new GameObject(name, enemy.transform).transform;
        t.LocalPosition = new Vector3(0f, height, 0f);
        return t;
    }
}
