/*
 * Checks the radial fill by the area and centroid of the polygon it produces, so the tests do not
 * depend on which points it emits or in what order around the fan. Shown does the measuring for
 * the theory of visible sweeps; the other theory looks at the point count alone.
 */
using System.Numerics;
using TowerSweep.Desktop.Ui;

namespace TowerSweep.Desktop.Tests;

public class RadialFillTests
{
    /// <summary>
    /// Splits the fan into triangles sharing points[0] and weights each one's centroid by its area.
    /// Absolute areas make clockwise and counter-clockwise sweeps count alike.
    /// </summary>
    static (float area, Vector2 centroid) Shown(float start, float sweep)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Fan(start, sweep, points);
        float area = 0f;
        var centroid = Vector2.Zero;
        for (int i = 1; i + 1 < n; i++)
        {
            float a = MathF.Abs((points[i].X - points[0].X) * (points[i + 1].Y - points[0].Y) - (points[i + 1].X - points[0].X) * (points[i].Y - points[0].Y)) / 2f;
            area += a;
            centroid += a * (points[0] + points[i] + points[i + 1]) / 3f;
        }
        // With no area there is no centroid, and dividing would give NaN.
        return (area, area > 0f ? centroid / area : Vector2.Zero);
    }

    [Theory]
    [InlineData(90f, -90f, 0.25f, 0.75f, 0.75f)]   // from the top, clockwise: the top-right quarter
    [InlineData(90f, 90f, 0.25f, 0.25f, 0.75f)]    // from the top, counter-clockwise: the top-left quarter
    [InlineData(270f, -180f, 0.5f, 0.25f, 0.5f)]   // from the bottom, clockwise: the left half
    [InlineData(0f, 45f, 0.125f, 0.833f, 0.667f)]  // from the right to the corner
    [InlineData(180f, 270f, 0.75f, 0.583f, 0.417f)] // all but the top-left quarter
    [InlineData(0f, 360f, 1f, 0.5f, 0.5f)]
    public void Shows_the_share_of_the_rectangle_its_sweep_covers(float start, float sweep, float area, float cx, float cy)
    {
        var (shown, centroid) = Shown(start, sweep);
        Assert.Equal(area, shown, 3);
        Assert.True(Vector2.Distance(new Vector2(cx, cy), centroid) < 0.02f, $"centroid {centroid}");
    }

    /// <summary>
    /// Fewer than three points make no triangle. The NaN row passes NaN as the start angle with a
    /// sweep of 90; the other row starts at 90 and sweeps 0.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Nothing_shows_for_an_empty_or_broken_sweep(float sweep) =>
        Assert.True(RadialFill.Fan(sweep is float.NaN ? float.NaN : 90f, sweep is float.NaN ? 90f : sweep, new Vector2[RadialFill.MaxPoints]) < 3);
}
