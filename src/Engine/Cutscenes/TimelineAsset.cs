namespace TowerSweep.Engine.Cutscenes;

/// <summary>A cutscene as data: timed steps that show and hide objects, move a camera and call the game's operations.</summary>
public sealed class TimelineAsset
{
    public TimelineAsset(string name) { this.name = name; }

    public string name;
    public TimelineClock clock = TimelineClock.Game;
    /// <summary>Seconds; 0 means the end of the last step.</summary>
    public float duration;
    public readonly List<TimelineStep> steps = new();

    public double Duration
    {
        get
        {
            if (duration > 0) return duration;
            float last = 0;
            foreach (var s in steps) last = Math.Max(last, s.end);
            return last;
        }
    }

    public ActivationStep Activate(GameObject target, float start, float end) => Add(new ActivationStep(target, start, end));

    public CameraMoveStep MoveCamera(CutsceneCamera camera, float start, params CameraKey[] keys) => Add(new CameraMoveStep(camera, start, keys));

    public SignalStep Signal(float time, Component target, string method) => Add(new SignalStep(time, target, method));

    public SignalStep Signal(float time, Action callback) => Add(new SignalStep(time, callback));

    T Add<T>(T step) where T : TimelineStep
    {
        steps.Add(step);
        return step;
    }
}
