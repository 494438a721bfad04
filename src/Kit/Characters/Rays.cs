using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Body;

namespace TowerSweep.Kit.Characters;

/// <summary>Rays that look past the caster's own colliders, and past the movement capsules of characters whose body parts should take the hit.</summary>
public static class Rays
{
    /// <summary>The nearest collider along the ray that is not under <paramref name="ignore"/>; the buffer bounds how many are looked at.</summary>
    public static bool First(Vector3 origin, Vector3 direction, float length, int mask, Transform? ignore, bool skipBodyCapsules,
        RaycastHit[] buffer, out RaycastHit hit)
    {
        int n = PhysicsQuery.RaycastAll(origin, direction, buffer, length, mask);
        hit = default;
        bool found = false;
        for (int i = 0; i < n && !found; i++)
        {
            var c = buffer[i].collider!;
            if (ignore is not null && c.transform.IsChildOf(ignore)) continue;
            if (skipBodyCapsules && c is CharacterController && c.GetComponent<BodyRig>() is not null) continue;
            hit = buffer[i];
            found = true;
        }
        Array.Clear(buffer, 0, n);
        return found;
    }
}
