using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Tutorial;

/// <summary>
/// The spotlight's dimming: an image drawn everywhere except inside the mask it sits under (its parent's
/// picture), and a pointer inside the mask passes through it to the control below.
/// </summary>
public class CutOutMaskUI : Image
{
    Material? copiedFrom;
    Material? cutOut;

    // The window asks every frame; a fresh copy each time would be garbage, so one is kept per base material.
    public override Material MaterialForRendering
    {
        get
        {
            var source = base.MaterialForRendering;
            if (cutOut is null || !ReferenceEquals(copiedFrom, source))
            {
                copiedFrom = source;
                cutOut = new Material(source);
                cutOut.SetFloat(Material.StencilComp, Material.CompareNotEqual);
            }
            return cutOut;
        }
    }

    public override bool IsRaycastLocationValid(Vector2 canvasPoint) =>
        transform.parent?.gameObject.GetComponent<RectTransform>() is not { } hole || !hole.Contains(canvasPoint);
}
