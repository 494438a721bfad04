namespace TowerSweep.Engine.Animation;

/// <summary>Limbs that the inverse-kinematics pass can place.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
