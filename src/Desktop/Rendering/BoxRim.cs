namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// An outline's shell round a box as its outline alone: the corners of the grown box that the eye sees
/// on its edge, found from which faces it sees. Four triangles at most, where a grown copy of the box sets
/// up twelve, and a software renderer pays for each.
/// </summary>
internal static class BoxRim
{
    /// <summary>
    /// Adds the rim of a box of half-size <paramref name="half"/> placed by <paramref name="placement"/>
    /// (engine space, the box's centre at its origin), grown by <paramref name="grow"/> on every side; none
    /// when the eye is inside it. False when the box reaches the near plane and needs its grown copy instead.
    /// </summary>
    public static bool Add(MergedMesh merged, in Matrix4x4 placement, Vector3 half, float grow, in ViewPoint view, Raylib_cs.Color color)
    {
        var (eye, forward) = (view.Eye, view.Forward);
        if (!Matrix4x4.Invert(placement, out var toLocal)) return true;
        var e = Vector3.Transform(eye, toLocal);
        var h = half + new Vector3(grow);
        // Per axis: which of its two faces the eye sees (+1, -1), or neither (0).
        var seen = new Vector3(Side(e.X, h.X), Side(e.Y, h.Y), Side(e.Z, h.Z));
        int faces = (seen.X != 0 ? 1 : 0) + (seen.Y != 0 ? 1 : 0) + (seen.Z != 0 ? 1 : 0);
        if (faces == 0) return true;
        Span<Vector3> corners = stackalloc Vector3[6];
        int n;
        if (faces == 1)
        {
            // One face: its four corners.
            int a = seen.X != 0 ? 0 : seen.Y != 0 ? 1 : 2;
            var s = Axis(seen, a);
            corners[0] = Corner(a, s, (a + 1) % 3, -1, (a + 2) % 3, -1);
            corners[1] = Corner(a, s, (a + 1) % 3, 1, (a + 2) % 3, -1);
            corners[2] = Corner(a, s, (a + 1) % 3, 1, (a + 2) % 3, 1);
            corners[3] = Corner(a, s, (a + 1) % 3, -1, (a + 2) % 3, 1);
            n = 4;
        }
        else if (faces == 2)
        {
            // Two faces round their shared edge, along the axis whose faces are both turned away.
            int c = seen.X == 0 ? 0 : seen.Y == 0 ? 1 : 2, a = (c + 1) % 3, b = (c + 2) % 3;
            float fa = Axis(seen, a), fb = Axis(seen, b);
            corners[0] = Corner(a, fa, b, -fb, c, -1);
            corners[1] = Corner(a, fa, b, fb, c, -1);
            corners[2] = Corner(a, -fa, b, fb, c, -1);
            corners[3] = Corner(a, -fa, b, fb, c, 1);
            corners[4] = Corner(a, fa, b, fb, c, 1);
            corners[5] = Corner(a, fa, b, -fb, c, 1);
            n = 6;
        }
        else
        {
            // Three faces: every corner but the nearest and the farthest, each a flip or two from the nearest.
            var f = seen;
            corners[0] = new Vector3(-f.X, f.Y, f.Z);
            corners[1] = new Vector3(-f.X, -f.Y, f.Z);
            corners[2] = new Vector3(f.X, -f.Y, f.Z);
            corners[3] = new Vector3(f.X, -f.Y, -f.Z);
            corners[4] = new Vector3(f.X, f.Y, -f.Z);
            corners[5] = new Vector3(-f.X, f.Y, -f.Z);
            n = 6;
        }
        for (int i = 0; i < n; i++) corners[i] = Vector3.Transform(corners[i] * h, placement);
        // Behind its farthest corner, so every face the eye sees stands in front.
        float depth = Vector3.Dot(placement.Translation - eye, forward)
            + h.X * MathF.Abs(Vector3.Dot(new Vector3(placement.M11, placement.M12, placement.M13), forward))
            + h.Y * MathF.Abs(Vector3.Dot(new Vector3(placement.M21, placement.M22, placement.M23), forward))
            + h.Z * MathF.Abs(Vector3.Dot(new Vector3(placement.M31, placement.M32, placement.M33), forward));
        return merged.AddOutline(corners[..n], view, depth, color);
    }

    static float Side(float eye, float half) => eye > half ? 1f : eye < -half ? -1f : 0f;

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>The unit box's corner with the given signs on the three axes named.</summary>
    static Vector3 Corner(int a, float sa, int b, float sb, int c, float sc)
    {
        var p = Vector3.Zero;
        Set(ref p, a, sa);
        Set(ref p, b, sb);
        Set(ref p, c, sc);
        return p;
    }

    static void Set(ref Vector3 p, int axis, float value)
    {
        if (axis == 0) p.X = value;
        else if (axis == 1) p.Y = value;
        else p.Z = value;
    }
}
