namespace TowerSweep.Engine.Tweening;

/// <summary>What a tween writes to: a value through a setter, or a part of a transform.</summary>
internal enum TweenChannel
{
    Float,
    Vector2,
    Vector3,
    Color,
    Position,
    LocalPosition,
    Scale,
    Rotation,
}
