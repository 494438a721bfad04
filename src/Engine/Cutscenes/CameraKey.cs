namespace TowerSweep.Engine.Cutscenes;

/// <summary>A pose of the cutscene camera at a time from the start of its move step.</summary>
public readonly record struct CameraKey(float time, Vector3 position, Quaternion rotation, float fieldOfView = 60f)
{
    /// <summary>A key placed at <paramref name="position"/> aiming at <paramref name="target"/>.</summary>
    public static CameraKey LookingAt(float time, Vector3 position, Vector3 target, float fieldOfView = 60f) =>
        new(time, position, MathX.LookRotation(target - position), fieldOfView);
}
