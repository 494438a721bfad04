namespace TowerSweep.Engine.Rendering;

/// <summary>A perspective camera. The main camera is the first enabled one tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 500f;

    public static Camera? main
    {
        get
        {
            var world = World.Current;
            if (world is null) return null;
            foreach (var cam in world.FindObjects<Camera>())
                if (cam.IsActiveAndEnabled && cam.CompareTag(Tags.MainCamera)) return cam;
            return null;
        }
    }
}
