/*
 * Checks that two routes to a drawn position agree: converting the matrix and the point with
 * Handedness.ToRaylib before transforming, or transforming in engine space and converting the
 * result. Each case builds one matrix from its angles and scales and compares both routes for
 * three points, then checks the determinant's sign.
 */
using System.Numerics;
using TowerSweep.Desktop.Rendering;
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Tests;

public class HandednessTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(30f, 45f, 10f, 1f, 2f, 0.5f)]
    [InlineData(-80f, 170f, -35f, 0.2f, 1f, 3f)]
    public void A_matrix_carries_points_where_the_mirrored_engine_matrix_puts_them(float pitch, float yaw, float roll, float sx, float sy, float sz)
    {
        // With row vectors the leftmost factor acts first: scale, then rotation, then translation.
        var engine = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromQuaternion(MathX.Euler(pitch, yaw, roll)) * Matrix4x4.CreateTranslation(3, -1, 7);
        var raylib = Handedness.ToRaylib(engine);
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            // raylib's matrices act on column vectors: transposing gives System.Numerics' row-vector form.
            var drawn = Vector3.Transform(Handedness.ToRaylib(p), Matrix4x4.Transpose(raylib));
            var expected = Handedness.ToRaylib(Vector3.Transform(p, engine));
            Assert.True(Vector3.Distance(expected, drawn) < 1e-4f, $"{p}: expected {expected}, drawn at {drawn}");
        }
        // Still a proper transform, so winding and culling stay as they are.
        Assert.True(raylib.GetDeterminant() > 0);
    }
}
