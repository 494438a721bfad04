/*
 * Checks the generated meshes for properties a renderer relies on: bounds, valid indices, unit
 * normals and winding. Make turns a shape's name into a mesh by reflection, so the theories can
 * list shapes as plain strings.
 */
using System.Numerics;
using TowerSweep.Desktop.Rendering;

namespace TowerSweep.Desktop.Tests;

public class PrimitiveGeometryTests
{
    public static TheoryData<string> Shapes => new() { "Box", "Sphere", "Cylinder", "Cone", "Plane", "Dome", "Tube" };

    /// <summary>
    /// The name must match a public static method without parameters on PrimitiveGeometry; a
    /// misspelt one fails here with a null reference.
    /// </summary>
    static PrimitiveGeometry Make(string shape) => (PrimitiveGeometry)typeof(PrimitiveGeometry).GetMethod(shape)!.Invoke(null, null)!;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fills_the_unit_box_with_outward_facing_triangles(string shape)
    {
        var g = Make(shape);
        Assert.All(g.Positions, p => Assert.True(Vector3.Abs(p).X <= 0.5001f && Math.Abs(p.Y) <= 0.5001f && Math.Abs(p.Z) <= 0.5001f, $"{p} outside"));
        Assert.Equal(0, g.Indices.Count % 3);
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.Positions.Count - 1));
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 3));

        // Counter-clockwise seen from outside: each triangle's face normal agrees with its vertex normals.
        int facing = 0;
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            // The cross product's length is twice the triangle's area, so triangles with almost no
            // area are skipped: their direction is meaningless.
            if (face.LengthSquared() < 1e-12f) continue;
            // Only the sign matters, so the summed normals need no normalising.
            Assert.True(Vector3.Dot(face, g.Normals[a] + g.Normals[b] + g.Normals[c]) > 0, $"triangle {t / 3} of {shape} faces inwards");
            facing++;
        }
        // Keeps the loop from passing when every triangle was skipped.
        Assert.True(facing > 0);
    }

    [Theory]
    [InlineData("Box", 1f)]
    [InlineData("Sphere", 1f)]
    [InlineData("Cylinder", 1f)]
    [InlineData("Cone", 1f)]
    public void Solid_shapes_span_a_full_unit_in_height(string shape, float height)
    {
        var ys = Make(shape).Positions.Select(p => p.Y).ToArray();
        Assert.Equal(height, ys.Max() - ys.Min(), 3);
    }
}
