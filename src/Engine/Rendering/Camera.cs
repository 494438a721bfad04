namespace TowerSweep.Engine.Rendering;

/// <summary>A perspective camera. The main camera is the first enabled one tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 500f;

    /// <summary>Asked every frame by drawing and by game code, so it searches without building a list.</summary>
    public static Camera? main => World.Current is { } world ? RenderRegistry.Of(world).FindMainCamera() : null;
}
