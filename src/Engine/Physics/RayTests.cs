/*
 * Finds where a ray, or the centre of a moving sphere, first meets a placed shape, and the surface
 * normal there. Cast chooses the test: rounded shapes go to Rounded with the sweep radius added to
 * their own, a plain ray against a box goes to Box, and a sphere against a box goes to RoundedBox,
 * which builds on the other two. The methods share no state, and directions must be unit length
 * because distances are read straight from the equations.
 */
namespace TowerSweep.Engine.Physics;

/// <summary>
/// Rays (and swept spheres) against placed shapes. Directions are unit length. A ray that starts
/// inside a shape does not hit it, so a character's own volume never blocks its own rays.
/// </summary>
internal static class RayTests
{
    /// <summary>First contact of a sphere of <paramref name="sweepRadius"/> (0 for a plain ray) travelling along the ray.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, float sweepRadius, out float t, out Vector3 normal)
    {
        // Growing the shape by the sweep radius lets the sphere travel as a point, so t is how far
        // its centre moves. PhysicsQuery steps back along the normal by the radius to reach the
        // surface.
        if (!s.IsBox) return Rounded(s.A, s.B, s.Radius + sweepRadius, origin, dir, maxDistance, out t, out normal);
        if (sweepRadius <= 0f) return Box(s, s.Half, origin, dir, maxDistance, out t, out normal);
        return RoundedBox(s, sweepRadius, origin, dir, maxDistance, out t, out normal);
    }

    /// <summary>
    /// Cuts the ray by the box's three pairs of faces; it is inside from the last entry to the
    /// first exit. The half size is a parameter so that RoundedBox can pass a grown one. With half
    /// 1, a start at x = -5 and a direction of +X, it enters at 4, exits at 6 and gets the normal
    /// -X.
    /// </summary>
    static bool Box(in WorldShape s, Vector3 half, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        var o = s.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = 0;
        float enterSign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? half.X : i == 1 ? half.Y : half.Z;
            // A ray parallel to these faces cannot be divided by di: it misses if it starts
            // outside them, and otherwise they set no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi) return Miss(out t, out normal);
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            float near = MathF.Min(t1, t2), far = MathF.Max(t1, t2);
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
                enterSign = di > 0 ? -1f : 1f;
            }
            exit = MathF.Min(exit, far);
        }
        // A negative entry means the ray starts inside the box or the box lies behind it.
        if (enter > exit || enter < 0f || enter > maxDistance) return Miss(out t, out normal);
        t = enter;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }

    /// <summary>A box swollen by a radius: three boxes grown along one axis each, and a capsule on every edge.</summary>
    static bool RoundedBox(in WorldShape s, float radius, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        // Checked for the whole swollen box, since the parts overlap: a start inside one of them
        // could otherwise hit another from within.
        if (s.BoxGap(origin) < radius) return Miss(out t, out normal);
        bool found = false;
        t = maxDistance;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            var grown = s.Half + (i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ) * radius;
            // The best distance so far is the limit for each later part, so a farther one cannot
            // replace it. Results go to ti and ni first because a miss writes zeros.
            if (Box(s, grown, origin, dir, t, out float ti, out var ni)) { t = ti; normal = ni; found = true; }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            var along = s.Axis(axis) * Component(s.Half, axis);
            var u = s.Axis((axis + 1) % 3) * Component(s.Half, (axis + 1) % 3);
            var v = s.Axis((axis + 2) % 3) * Component(s.Half, (axis + 2) % 3);
            for (int corner = 0; corner < 4; corner++)
            {
                // The two bits of corner choose the signs of u and v, giving the four edges
                // parallel to this axis. The capsules' round ends also cover the box's corners.
                var mid = s.Center + ((corner & 1) == 0 ? u : -u) + ((corner & 2) == 0 ? v : -v);
                if (Rounded(mid - along, mid + along, radius, origin, dir, t, out float ti, out var ni)) { t = ti; normal = ni; found = true; }
            }
        }
        return found || Miss(out t, out normal);
    }

    static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>Ray against a capsule a..b (a sphere when a == b).</summary>
    public static bool Rounded(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal)
    {
        ContactTests.ClosestPoints(origin, origin, a, b, out _, out var nearest);
        // A start exactly on the surface is let through; only one strictly inside is refused.
        if ((origin - nearest).LengthSquared() < r * r) return Miss(out t, out normal);

        float best = float.PositiveInfinity;
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-10f)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
            // Solves for the endless cylinder around a..b, with terms scaled by the squared length
            // to avoid a division. For a = (0,0,0), b = (0,2,0), r = 0.5 and a ray from (-3,1,0)
            // along +X, qa = 4, qb = -12, qc = 35 and h = 4, so tb = 2.5.
            float qa = baba - bard * bard;
            float qb = baba * Vector3.Dot(oa, dir) - baoa * bard;
            float qc = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
            float h = qb * qb - qa * qc;
            if (qa > 1e-10f && h >= 0f)
            {
                float tb = (-qb - MathF.Sqrt(h)) / qa;
                float y = baoa + tb * bard;
                // y is the position along the axis, scaled so that 0 is a and baba is b; beyond
                // them the hit belongs to an end sphere. A ray parallel to the axis skips the
                // cylinder, as qa is then near zero.
                if (tb >= 0f && y > 0f && y < baba) best = tb;
            }
        }
        best = MathF.Min(best, Sphere(a, r, origin, dir));
        if (baba > 1e-10f) best = MathF.Min(best, Sphere(b, r, origin, dir));
        if (best > maxDistance) return Miss(out t, out normal);

        t = best;
        var point = origin + dir * t;
        ContactTests.ClosestPoints(point, point, a, b, out _, out var axisPoint);
        var n = point - axisPoint;
        // The push away from the nearest axis point serves side and ends alike. With almost no
        // radius that offset vanishes, so the normal faces back along the ray.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        return true;
    }

    static float Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir)
    {
        var oc = origin - c;
        float b = Vector3.Dot(oc, dir);
        float disc = b * b - (oc.LengthSquared() - r * r);
        if (disc < 0f) return float.PositiveInfinity;
        // Takes the nearer root, the entry point: a centre 5 ahead with radius 1 gives b = -5,
        // disc = 1 and t = 4. Infinity on the other paths lets any real distance win the minimum
        // in Rounded.
        float t = -b - MathF.Sqrt(disc);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    static bool Miss(out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        return false;
    }
}
