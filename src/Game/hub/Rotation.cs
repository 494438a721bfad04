using TowerSweep.Engine;

namespace TowerSweep.Game.Hub;

/// <summary>A spinner on real time, so it keeps turning while the game clock is stopped (loading signs).</summary>
public class Rotation : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 10f;
    /// <summary>The axis, in the object's own space.</summary>
    public Vector3 diraction;

    public override void Update()
    {
        float length = diraction.Length();
        if (length <= 0f) return;
        float radians = speed * Time.unscaledDeltaTime * MathF.PI / 180f;
        transform.LocalRotation *= Quaternion.CreateFromAxisAngle(diraction / length, radians);
    }
}
