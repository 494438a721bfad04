namespace TowerSweep.Engine.Animation;

/// <summary>Where a limb is asked to be in world space, and how strongly (0 = the animation's own pose).</summary>
public struct IKGoalState
{
    public Vector3 position;
    public Quaternion rotation;
    public float positionWeight;
    public float rotationWeight;
}
