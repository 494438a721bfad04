using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The objective pointer on screen: a green arrow over the target, pointing down at it, while it is in
/// view, or at the screen's edge pointing the way to it while it is not. Hidden while there is nothing to point at.
/// </summary>
public class ObjectivePointerView : Component
{
    public ObjectivePointer? pointer;
    public Image? arrow;
    public Vector4 margins = ScreenMarkers.DefaultMargins;
    /// <summary>How far above the target's point the arrow floats while in view.</summary>
    public float hover = 46f;

    public override void LateUpdate()
    {
        if (arrow == null) return;
        var camera = Camera.main;
        bool show = pointer != null && pointer.Stage != ObjectiveStage.None && camera != null;
        ScreenMarkers.Show(arrow, show);
        if (!show) return;

        var canvas = UISystem.For(World.Require()).CanvasSize;
        var view = camera!.transform;
        var at = ScreenEdge.Place(view.Position, view.Rotation, camera.fieldOfView, pointer!.Target, canvas, ScreenMarkers.Area(canvas, margins));
        if (at.OnScreen) ScreenMarkers.Point(arrow, at.Position + new Vector2(0f, hover), -90f);
        else ScreenMarkers.Point(arrow, at.Position, at.Degrees);
    }
}
