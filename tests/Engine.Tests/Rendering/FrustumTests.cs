/*
 * Checks which bounding spheres a camera frustum accepts, first for a fixed view from the origin
 * and then for one that is moved and turned.
 */
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Engine.Tests.Rendering;

public class FrustumTests
{
    // At the origin looking down +z, 60 degrees tall, 16:9, from 0.1 m to 100 m.
    static readonly Frustum View = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);

    /// <summary>
    /// At z = 10 the view reaches 10 × tan 30° = 5.77 up and 5.77 × 16/9 = 10.26 sideways. A sphere
    /// at x = 11 lies about 0.51 outside the slanted side plane, so radius 0.1 misses and 1.5
    /// touches. At the far end, 100.4 − 0.5 = 99.9 is still inside 100, while 101 − 0.5 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -10f, 0.1f, false)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]
    [InlineData(0f, 0f, 100.4f, 0.5f, true)]
    [InlineData(10f, 0f, 10f, 0.1f, true)]
    [InlineData(-10f, 0f, 10f, 0.1f, true)]
    [InlineData(11f, 0f, 10f, 0.1f, false)]
    [InlineData(11f, 0f, 10f, 1.5f, true)]
    [InlineData(0f, 6f, 10f, 0.1f, false)]
    [InlineData(0f, 5.5f, 10f, 0.1f, true)]
    [InlineData(0f, -6f, 10f, 0.1f, false)]
    [InlineData(0f, 0f, 0.05f, 0.01f, false)]
    public void Holds_what_the_camera_can_see(float x, float y, float z, float radius, bool inside) =>
        Assert.Equal(inside, View.Intersects(new BoundingSphere(new Vector3(x, y, z), radius)));

    [Fact]
    public void Turns_and_moves_with_the_camera()
    {
        // Turned to look down +x from (5, 0, 0): the origin is behind it and (5, 0, 10) square to its left.
        var turned = new Frustum(new Vector3(5, 0, 0), MathX.Euler(0, 90, 0), 60f, 1f, 0.1f, 100f);
        // Ten metres ahead once turned. If the rotation were ignored, this sphere would be missed
        // and the one at (5, 0, 10) would be seen.
        Assert.True(turned.Intersects(new BoundingSphere(new Vector3(15, 0, 0), 0.1f)));
        Assert.False(turned.Intersects(new BoundingSphere(new Vector3(0, 0, 0), 0.1f)));
        Assert.False(turned.Intersects(new BoundingSphere(new Vector3(5, 0, 10), 0.1f)));
    }
}
