using TowerSweep.Engine;
using TowerSweep.Engine.Input;

namespace TowerSweep.Game.Map;

/// <summary>A panning camera: while the pointer is held, its object moves against the finger along its own axes.</summary>
public class CameraMovement : Component
{
    public float panSpeed = 10f;

    public override void Update()
    {
        if (!Pointer.Held) return;
        var d = Pointer.Delta;
        float step = panSpeed * Time.deltaTime;
        var t = transform;
        t.Position += t.Right * (-d.X * step) + t.Forward * (-d.Y * step);
    }
}
