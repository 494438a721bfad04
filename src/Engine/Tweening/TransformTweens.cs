namespace TowerSweep.Engine.Tweening;

/// <summary>Tweens of a transform's placement; each is found by <see cref="Tweens.Kill"/> through the transform or its object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 worldPosition, float duration) =>
        Tweens.ForTransform(transform, TweenChannel.Position, worldPosition, duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.ForTransform(transform, TweenChannel.LocalPosition, localPosition, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Tweens.ForTransform(transform, TweenChannel.Scale, localScale, duration);

    public static Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        ScaleTo(transform, new Vector3(uniformScale), duration);

    /// <summary>Turns to a world rotation by the shorter way.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion worldRotation, float duration) =>
        Tweens.ForRotation(transform, worldRotation, duration);

    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateTo(transform, MathX.Euler(eulerDegrees), duration);
}
