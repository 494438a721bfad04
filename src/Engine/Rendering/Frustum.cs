/*
 * Builds a camera's view volume from its pose and lens, then tests bounding spheres against it.
 * The constructor turns position, rotation and clip distances into planes through Through, Of
 * feeds it from a Camera, and Intersects needs a sphere to pass Inside for all six. The struct is
 * readonly, so a moved camera needs a new one.
 */
namespace TowerSweep.Engine.Rendering;

/// <summary>
/// The volume a perspective camera sees: six planes whose normals point inwards.
/// <paramref name="verticalFov"/> is in degrees, <paramref name="aspect"/> is width over height.
/// </summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    public Frustum(Vector3 position, Quaternion rotation, float verticalFov, float aspect, float nearClip, float farClip)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        float v = 0.5f * verticalFov * MathX.Deg2Rad;
        // Aspect scales the tangent, not the angle: a 90 degree vertical view at aspect 2 gives
        // atan(2), about 63.4 degrees to each side.
        float h = MathF.Atan(MathF.Tan(v) * aspect);

        left = Through(position, side * MathF.Cos(h) + forward * MathF.Sin(h));
        right = Through(position, -side * MathF.Cos(h) + forward * MathF.Sin(h));
        bottom = Through(position, up * MathF.Cos(v) + forward * MathF.Sin(v));
        top = Through(position, -up * MathF.Cos(v) + forward * MathF.Sin(v));
        near = Through(position + forward * nearClip, forward);
        far = Through(position + forward * farClip, -forward);
    }

    public static Frustum Of(Camera camera, float aspect)
    {
        var t = camera.transform;
        return new Frustum(t.Position, t.Rotation, camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
    }

    static Plane Through(Vector3 point, Vector3 inward)
    {
        var n = Vector3.Normalize(inward);
        // Negating the dot product makes the plane equation zero at the point itself and positive
        // on the inward side.
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>True when any part of the sphere may be inside.</summary>
    public bool Intersects(BoundingSphere sphere) =>
        Inside(left, sphere) && Inside(right, sphere) && Inside(bottom, sphere)
        && Inside(top, sphere) && Inside(near, sphere) && Inside(far, sphere);

    /// <summary>
    /// A centre up to one radius behind the plane still passes, so a sphere near a corner can pass
    /// while wholly outside.
    /// </summary>
    static bool Inside(in Plane p, BoundingSphere s) => Plane.DotCoordinate(p, s.center) >= -s.radius;
}
