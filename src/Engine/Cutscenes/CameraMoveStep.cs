using TowerSweep.Engine.Tweening;

namespace TowerSweep.Engine.Cutscenes;

/// <summary>
/// Moves and aims a cutscene camera through keyed poses, easing between each pair of keys.
/// The step lasts from its start to its last key; the final pose stays where it was left.
/// </summary>
public sealed class CameraMoveStep : TimelineStep
{
    readonly List<CameraKey> keys = new();

    public CameraMoveStep(CutsceneCamera camera, float start, params CameraKey[] keys)
    {
        this.camera = camera;
        this.start = start;
        foreach (var k in keys) AddKey(k);
        if (keys.Length == 0) end = start;
    }

    public CutsceneCamera? camera;
    /// <summary>The easing between consecutive keys.</summary>
    public Ease interpolation = Ease.Linear;

    public IReadOnlyList<CameraKey> Keys => keys;

    public CameraMoveStep AddKey(CameraKey key)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].time > key.time) at--;
        keys.Insert(at, key);
        end = start + keys[^1].time;
        return this;
    }

    /// <summary>The pose at a time from the step's start, held before the first key and after the last.</summary>
    public CameraKey PoseAt(float localTime)
    {
        if (keys.Count == 0) return default;
        if (localTime <= keys[0].time) return keys[0];
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (localTime > b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            float t = span <= 0 ? 1f : Easing.Evaluate(interpolation, (localTime - a.time) / span);
            return new CameraKey(localTime, Vector3.Lerp(a.position, b.position, t), Quaternion.Slerp(a.rotation, b.rotation, t),
                a.fieldOfView + (b.fieldOfView - a.fieldOfView) * t);
        }
        return keys[^1];
    }

    internal override void Evaluate(Director director, double before, double now, bool atEnd)
    {
        if (!camera || keys.Count == 0 || now < start || before >= end) return;
        var pose = PoseAt((float)(Math.Min(now, end) - start));
        camera!.transform.SetPositionAndRotation(pose.position, pose.rotation);
        camera.fieldOfView = pose.fieldOfView;
    }
}
