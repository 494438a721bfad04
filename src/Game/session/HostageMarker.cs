using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Session;

/// <summary>
/// The bright marker over a hostage still held: it bobs and turns so the eye catches it, grows with the
/// camera's distance so it reads across a floor, and goes for good once the hostage is freed.
/// </summary>
public class HostageMarker : Component
{
    const float BobMetres = 0.08f;
    const float BobPerSecond = 0.9f;
    const float TurnDegreesPerSecond = 90f;

    public Transform? marker;
    public HostageManager? hostage;
    /// <summary>Up to this distance from the camera the marker keeps its own size; beyond it, it grows.</summary>
    public float fullSizeDistance = 7f;
    public float maxGrowth = 2.5f;

    Vector3 rest;

    public override void Awake()
    {
        if (marker is not null) rest = marker.LocalPosition;
    }

    public override void LateUpdate()
    {
        if (marker is null || hostage is null) return;
        if (hostage.IsFreed)
        {
            marker.gameObject.SetActive(false);
            Enabled = false;
            return;
        }
        float growth = 1f;
        if (Camera.main is { } camera)
            growth = Math.Clamp(Vector3.Distance(camera.transform.Position, marker.Position) / fullSizeDistance, 1f, maxGrowth);
        float t = Time.unscaledTime;
        marker.LocalScale = new Vector3(growth);
        marker.LocalPosition = rest + new Vector3(0f, BobMetres * growth * MathF.Sin(t * BobPerSecond * 2f * MathF.PI), 0f);
        marker.LocalRotation = MathX.Euler(0f, t * TurnDegreesPerSecond, 0f);
    }
}
