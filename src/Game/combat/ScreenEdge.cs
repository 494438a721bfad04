using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Places markers for world points on the canvas (y up, origin at the bottom left) as a perspective view
/// sees them: a point in view lands where it is drawn; one out of view goes to the edge of the marker
/// area, on the side it lies. A point behind the view leans towards the bottom edge, the more the further
/// behind, so straight behind reads as "below".
/// </summary>
public static class ScreenEdge
{
    const float Tiny = 1e-6f;

    /// <param name="eye">The camera's position.</param>
    /// <param name="facing">The camera's rotation.</param>
    /// <param name="verticalFov">The camera's vertical field of view, in degrees.</param>
    /// <param name="canvasSize">The whole canvas, whose shape is the screen's.</param>
    /// <param name="area">Where markers may sit; it holds the canvas centre.</param>
    public static EdgePlacement Place(Vector3 eye, Quaternion facing, float verticalFov, Vector3 world, Vector2 canvasSize, Rect area)
    {
        var d = world - eye;
        float x = Vector3.Dot(d, Vector3.Transform(Vector3.UnitX, facing));
        float y = Vector3.Dot(d, Vector3.Transform(Vector3.UnitY, facing));
        float z = Vector3.Dot(d, Vector3.Transform(Vector3.UnitZ, facing));
        float tanV = MathF.Tan(0.5f * verticalFov * MathX.Deg2Rad);
        float tanH = tanV * canvasSize.X / canvasSize.Y;
        var centre = canvasSize / 2f;

        // The way from the centre, in canvas units per unit of depth.
        var way = new Vector2(x / tanH * centre.X, y / tanV * centre.Y);
        if (z > Tiny)
        {
            var drawn = centre + way / z;
            if (area.Contains(drawn)) return new EdgePlacement(drawn, Degrees(way), true);
        }
        else way.Y -= -z / tanV * centre.Y;
        if (way.LengthSquared() < Tiny) way = -Vector2.UnitY;
        return new EdgePlacement(centre + way * ToEdge(centre, way, area), Degrees(way), false);
    }

    /// <summary>The view's horizontal bearing of a world point, in degrees clockwise from straight ahead (-180 to 180).</summary>
    public static float Bearing(Vector3 eye, Quaternion facing, Vector3 world)
    {
        var d = world - eye;
        var forward = Vector3.Transform(Vector3.UnitZ, facing) with { Y = 0f };
        var right = Vector3.Transform(Vector3.UnitX, facing) with { Y = 0f };
        return MathF.Atan2(Vector3.Dot(d, right), Vector3.Dot(d, forward)) * MathX.Rad2Deg;
    }

    static float Degrees(Vector2 way) => MathF.Atan2(way.Y, way.X) * MathX.Rad2Deg;

    // How far along the way from the centre the area's boundary lies.
    static float ToEdge(Vector2 centre, Vector2 way, Rect area)
    {
        float tx = way.X > Tiny ? (area.xMax - centre.X) / way.X : way.X < -Tiny ? (area.xMin - centre.X) / way.X : float.PositiveInfinity;
        float ty = way.Y > Tiny ? (area.yMax - centre.Y) / way.Y : way.Y < -Tiny ? (area.yMin - centre.Y) / way.Y : float.PositiveInfinity;
        return MathF.Min(tx, ty);
    }
}
