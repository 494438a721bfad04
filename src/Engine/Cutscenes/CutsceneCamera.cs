namespace TowerSweep.Engine.Cutscenes;

/// <summary>
/// Marks a cutscene's camera. While one is active and enabled the window draws through it instead of
/// the main camera; the most recently enabled one wins.
/// </summary>
public sealed class CutsceneCamera : Component
{
    static List<CutsceneCamera> enabledCameras = new();

    public float fieldOfView = 60f;

    /// <summary>The camera the window should draw through now, or null for the main camera.</summary>
    public static CutsceneCamera? Current => enabledCameras.Count > 0 ? enabledCameras[^1] : null;

    public override void OnEnable() => enabledCameras.Add(this);

    public override void OnDisable() => enabledCameras.Remove(this);
}
