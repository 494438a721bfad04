/*
 * Finds whether two placed shapes overlap and, if they do, the direction and distance that part
 * them. A shape is either a box or a rounded one, a segment A..B with a radius, and Contact picks
 * the test by that pair. Two rounded shapes reduce to the closest points of their segments, a
 * rounded one against a box to a search along its segment, and two boxes to a separating-axis
 * test. No state is kept; ContactSolver pushes bodies by the result, and RayTests borrows
 * ClosestPoints.
 */
namespace TowerSweep.Engine.Physics;

/// <summary>Overlap and penetration between two placed shapes.</summary>
internal static class ContactTests
{
    /// <summary>
    /// Each step keeps about 0.618 of the range, so 20 steps narrow it to roughly 0.00007 of the
    /// segment's length.
    /// </summary>
    const int SegmentSearchSteps = 20;
    const float goldenStep = 0.618034f;

    /// <summary>
    /// True when the shapes overlap. The normal is the way to push <paramref name="a"/> out of
    /// <paramref name="b"/>, the depth how far (the shallowest way out).
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        // Use the normal and depth only on true: a failed test can leave a negative depth or the
        // values of an axis tried earlier.
        if (!a.IsBox)
            return b.IsBox ? RoundedBox(a, b, out normal, out depth) : RoundedRounded(a, b, out normal, out depth);
        if (b.IsBox) return BoxBox(a, b, out normal, out depth);
        // RoundedBox takes the rounded shape first, so its normal pushes b out of a here and has
        // to be flipped.
        bool hit = RoundedBox(b, a, out normal, out depth);
        normal = -normal;
        return hit;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Contact(a, b, out _, out _);

    static bool RoundedRounded(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        var d = pa - pb;
        float dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        // When the closest points coincide there is no direction to normalise, so the push goes
        // straight up. Otherwise radii of 0.5 each with points 0.8 apart give a depth of 0.2.
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        return depth > 0f;
    }

    static bool RoundedBox(in WorldShape a, in WorldShape box, out Vector3 normal, out float depth)
    {
        if (Apart(a, box))
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var p = DeepestPoint(a.A, a.B, box);
        depth = a.Radius - box.BoxDistance(p, out normal);
        return depth > 0f;
    }

    /// <summary>
    /// Whether the rounded shape lies clear of the box along one of the box's axes, with room to spare, so
    /// the search below would find no contact either; most near misses in a crowd end here.
    /// </summary>
    static bool Apart(in WorldShape a, in WorldShape box)
    {
        // Widens the reach a little, so rounding cannot reject a shape that barely touches. False
        // proves nothing: a shape off a corner can pass all three axes and still miss.
        const float Spare = 1e-3f;
        var la = box.ToLocal(a.A);
        var lb = box.ToLocal(a.B);
        var reach = box.Half + new Vector3(a.Radius + Spare);
        var low = Vector3.Min(la, lb);
        var high = Vector3.Max(la, lb);
        return low.X > reach.X || low.Y > reach.Y || low.Z > reach.Z || high.X < -reach.X || high.Y < -reach.Y || high.Z < -reach.Z;
    }

    /// <summary>The point of segment a..b nearest the box (deepest inside it); signed distance is convex along the segment.</summary>
    static Vector3 DeepestPoint(Vector3 a, Vector3 b, in WorldShape box)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-10f) return a;
        float lo = 0f, hi = 1f;
        // The two probes start at about 0.382 and 0.618 of the segment.
        float t1 = hi - goldenStep, t2 = lo + goldenStep;
        float f1 = box.BoxGap(a + ab * t1), f2 = box.BoxGap(a + ab * t2);
        for (int i = 0; i < SegmentSearchSteps; i++)
        {
            if (f1 <= f2)
            {
                // The minimum cannot lie beyond t2, so that end is cut off. The old t1 falls where
                // the new t2 belongs, because 0.618 squared is 0.382, and each step costs a single
                // new BoxGap call.
                hi = t2;
                t2 = t1;
                f2 = f1;
                t1 = hi - goldenStep * (hi - lo);
                f1 = box.BoxGap(a + ab * t1);
            }
            else
            {
                lo = t1;
                t1 = t2;
                f1 = f2;
                t2 = lo + goldenStep * (hi - lo);
                f2 = box.BoxGap(a + ab * t2);
            }
        }
        float best = (lo + hi) * 0.5f;
        float fBest = box.BoxGap(a + ab * best);
        // The search closes in on an end without reaching it, so both exact ends are compared as
        // well.
        if (box.BoxGap(a) < fBest) return a;
        if (box.BoxGap(b) < fBest) return b;
        return a + ab * best;
    }

    static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var d = b.Center - a.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            // Any axis without overlap proves the boxes apart and ends the test. The face axes of
            // both boxes come first, and on equal overlap the earlier axis keeps the normal.
            if (!TryAxis(a.Axis(i), a, b, d, ref depth, ref normal)) return false;
            if (!TryAxis(b.Axis(i), a, b, d, ref depth, ref normal)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise; the face axes
                // already cover that direction.
                if (len < 1e-6f) continue;
                if (!TryAxis(axis / MathF.Sqrt(len), a, b, d, ref depth, ref normal)) return false;
            }
        return true;
    }

    /// <summary>
    /// Expects a unit axis, otherwise overlaps on different axes could not be compared. Two boxes
    /// reaching 1 each with centres 1.5 apart overlap by 0.5. As d runs from a to b, the normal is
    /// turned against it to push a away; boxes that just touch count as apart.
    /// </summary>
    static bool TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 d, ref float depth, ref Vector3 normal)
    {
        float along = Vector3.Dot(d, axis);
        float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(along);
        if (overlap <= 0f) return false;
        if (overlap < depth)
        {
            depth = overlap;
            normal = along > 0 ? -axis : axis;
        }
        return true;
    }

    static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z;

    /// <summary>Closest points of segments p1..q1 and p2..q2.</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-10f;
        // A segment of no length is treated as a point; RayTests relies on this by passing the ray
        // origin as both ends.
        if (a <= eps && e <= eps) { s = t = 0f; }
        else if (a <= eps) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // The denominator nears zero for parallel segments, where s starts at 0 and t
                // follows from it.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, s has to be solved again for that end, or c1 would
                // belong to a point off the second segment.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
