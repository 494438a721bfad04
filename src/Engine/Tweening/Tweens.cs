namespace TowerSweep.Engine.Tweening;

/// <summary>Starting and ending tweens in the current world. Transform helpers are in <see cref="TransformTweens"/>.</summary>
public static class Tweens
{
    static TweenSystem System => TweenSystem.For(World.Require());

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        System.Create(TweenChannel.Float, duration, getter, setter, null).SetEnd(new Vector4(end, 0, 0, 0));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        System.Create(TweenChannel.Vector2, duration, getter, setter, null).SetEnd(new Vector4(end, 0, 0));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        System.Create(TweenChannel.Vector3, duration, getter, setter, null).SetEnd(new Vector4(end, 0));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        System.Create(TweenChannel.Color, duration, getter, setter, null).SetEnd(TweenCore.ToVector(end));

    /// <summary>Kills every tween of the world; with <paramref name="complete"/> they jump to their ends first.</summary>
    public static int KillAll(bool complete = false) => System.KillAll(complete);

    /// <summary>Kills the tweens of a target: the object given to SetTarget, or a tweened transform or its object.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    public static bool IsTweening(object target) => System.IsTweening(target);

    public static int ActiveCount => System.ActiveCount;

    internal static Tween ForTransform(Transform transform, TweenChannel channel, Vector3 end, float duration) =>
        System.Create(channel, duration, null, null, transform).SetEnd(new Vector4(end, 0));

    internal static Tween ForRotation(Transform transform, Quaternion end, float duration) =>
        System.Create(TweenChannel.Rotation, duration, null, null, transform).SetEnd(end);
}
