namespace TowerSweep.Engine.Physics;

/// <summary>
/// Ray, sphere and overlap queries against the current world's colliders. Layer masks are bit masks of
/// layer numbers (<see cref="Layers"/>); inactive objects and disabled colliders are never found, triggers
/// only when asked. Nothing here allocates: results go into the caller's buffers.
/// </summary>
public static class PhysicsQuery
{
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Cast(origin, direction, 0f, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>The nearest collider on the mask along the ray, within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Cast(origin, direction, 0f, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// The first collider a sphere of the radius touches as it travels along the ray. The point is on that collider's surface.
    /// With <paramref name="staticOnly"/> only the level is found: colliders without a body or a character controller.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false, bool staticOnly = false) =>
        Cast(origin, direction, MathF.Max(0f, radius), out hit, maxDistance, layerMask, includeTriggers, staticOnly);

    /// <summary>Every collider along the ray, nearest first; when the buffer is short it keeps the nearest. Returns the count written.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var physics = PhysicsWorld.Current;
        if (physics is null || results.Length == 0 || !TryDirection(direction, out var dir) || !(maxDistance >= 0f)) return 0;
        var inverse = Inverse(dir);
        var near = physics.broad;
        near.Sync();
        near.Along(origin, dir, maxDistance, 0f);
        int count = 0;
        for (int i = 0; i < near.Count; i++)
        {
            var c = near[i];
            float limit = count == results.Length ? results[count - 1].distance : maxDistance;
            if (!c.shape.Bounds.HitByRay(origin, inverse, limit) || !Accepts(c, layerMask, includeTriggers)) continue;
            if (!RayTests.Cast(c.shape, origin, dir, limit, 0f, out float t, out var normal)) continue;
            int at = count < results.Length ? count++ : count - 1;
            while (at > 0 && results[at - 1].distance > t)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = c };
        }
        return count;
    }

    /// <summary>Colliders on the mask that overlap the sphere, in no particular order. Returns the count written.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var physics = PhysicsWorld.Current;
        if (physics is null || results.Length == 0 || !(radius >= 0f)) return 0;
        var probe = WorldShape.Rounded(center, center, radius);
        var near = physics.broad;
        near.Sync();
        near.Near(probe.Bounds, 0f);
        int count = 0;
        for (int i = 0; i < near.Count && count < results.Length; i++)
        {
            var c = near[i];
            if (c.shape.Bounds.Intersects(probe.Bounds) && Accepts(c, layerMask, includeTriggers) && ContactTests.Overlaps(probe, c.shape)) results[count++] = c;
        }
        return count;
    }

    static bool Cast(Vector3 origin, Vector3 direction, float radius, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers,
        bool staticOnly = false)
    {
        hit = default;
        var physics = PhysicsWorld.Current;
        if (physics is null || !TryDirection(direction, out var dir) || !(maxDistance >= 0f)) return false;
        var inverse = Inverse(dir);
        var near = physics.broad;
        near.Sync();
        near.Along(origin, dir, maxDistance, radius);
        float best = maxDistance;
        Collider? found = null;
        var foundNormal = Vector3.Zero;
        for (int i = 0; i < near.Count; i++)
        {
            var c = near[i];
            var box = radius > 0f ? c.shape.Bounds.Expanded(radius) : c.shape.Bounds;
            if (!box.HitByRay(origin, inverse, best) || !Accepts(c, layerMask, includeTriggers) || (staticOnly && c.Moves)) continue;
            if (!RayTests.Cast(c.shape, origin, dir, best, radius, out float t, out var normal)) continue;
            best = t;
            found = c;
            foundNormal = normal;
        }
        if (found is null) return false;
        hit = new RaycastHit { point = origin + dir * best - foundNormal * radius, normal = foundNormal, distance = best, collider = found };
        return true;
    }

    static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.gameObject.layer)) != 0 && (includeTriggers || !c.isTrigger);

    internal static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        float len = direction.Length();
        if (!(len > 1e-6f) || !float.IsFinite(len))
        {
            unit = default;
            return false;
        }
        unit = direction / len;
        return true;
    }

    // Large but finite, so a zero component never makes 0 x infinity in the slab test.
    static Vector3 Inverse(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    static float Inv(float v) => MathF.Abs(v) > 1e-12f ? 1f / v : MathF.CopySign(1e30f, v);
}
