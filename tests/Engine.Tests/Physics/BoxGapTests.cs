using TowerSweep.Engine.Physics;

namespace TowerSweep.Engine.Tests.Physics;

/// <summary>
/// The push-out's search along a capsule compares box distances without their directions; it must compare
/// exactly the distances the contact itself then reports, or a capsule would settle at a different depth.
/// </summary>
public class BoxGapTests
{
    static readonly WorldShape Turned = WorldShape.Box(new Vector3(1f, 0.5f, -2f),
        Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.UnitY, Vector3.Normalize(new Vector3(-1f, 0f, 1f)), new Vector3(0.4f, 0.9f, 0.2f));

    [Theory]
    [InlineData(1f, 0.5f, -2f)]         // the centre
    [InlineData(1.1f, 0.9f, -1.95f)]    // inside, nearest a side
    [InlineData(1f, 1.4f, -2f)]         // on the top face
    [InlineData(3f, 0.5f, -2f)]         // beside a side
    [InlineData(-2f, 4f, 1.5f)]         // past a corner
    [InlineData(1f, -3f, -2.1f)]        // below
    [InlineData(1.2828f, 0.5f, -1.7172f)] // on an edge of the turned box
    public void The_gap_is_exactly_the_contact_distance(float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        Assert.Equal(Turned.BoxDistance(p, out _), Turned.BoxGap(p));
    }
}
