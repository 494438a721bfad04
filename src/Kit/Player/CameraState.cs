namespace TowerSweep.Kit.Player;

/// <summary>A named way of framing the target: field of view, distance behind, height and shoulder offset (metres).</summary>
public sealed class CameraState
{
    public CameraState(string name, float fieldOfView = 60f, float distance = 3f, float height = 1.6f, float rightOffset = 0.5f)
    {
        this.name = name;
        this.fieldOfView = fieldOfView;
        this.distance = distance;
        this.height = height;
        this.rightOffset = rightOffset;
    }

    public string name;
    public float fieldOfView;
    public float distance;
    public float height;
    public float rightOffset;
}
