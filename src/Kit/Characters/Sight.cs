using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Characters;

/// <summary>Line-of-sight tests between characters: one ray, blocked by anything solid that is not the target.</summary>
public static class Sight
{
    /// <summary>The point to look and shoot at on a character: its chest, or a little above its feet without a body.</summary>
    public static Vector3 AimPointOf(Health target)
    {
        if (target.GetComponent<BodyRig>() is { } rig) return rig.Part(BodyPart.Torso).TransformPoint(new Vector3(0f, 0.25f, 0f));
        return target.transform.Position + new Vector3(0f, 1.2f, 0f);
    }

    /// <summary>Where a character's eyes are: its head, or 1.6 m up without a body.</summary>
    public static Vector3 EyeOf(GameObject character)
    {
        if (character.GetComponent<BodyRig>() is { } rig) return rig.Part(BodyPart.Head).TransformPoint(new Vector3(0f, 0.14f, 0.1f));
        return character.transform.Position + new Vector3(0f, 1.6f, 0f);
    }

    /// <summary>
    /// Whether a ray from the eye reaches the point on the target within range: the first solid thing on
    /// the way, not counting the looker's own colliders, must belong to the target.
    /// </summary>
    public static bool CanSee(GameObject looker, Vector3 eye, Health target, Vector3 point, float range, RaycastHit[] buffer, int mask = HitMasks.Shots)
    {
        var toTarget = point - eye;
        float distance = toTarget.Length();
        if (distance > range || distance < 1e-4f) return distance <= range;
        return Rays.First(eye, toTarget, distance + 0.5f, mask, looker.transform, false, buffer, out var hit)
            && hit.collider!.transform.IsChildOf(target.transform);
    }
}
