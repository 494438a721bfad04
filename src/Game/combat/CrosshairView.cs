using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Combat;

/// <summary>The crosshair at the centre of the screen: it tightens and turns gold while the aim is on an enemy.</summary>
public class CrosshairView : Component
{
    public PlayerAim? aim;
    public Image? image;
    public Color idleColor = new(1f, 1f, 1f, 0.85f);
    public Color lockedColor = new(1f, 0.85f, 0.2f);
    public float lockedScale = 0.8f;

    public bool IsLocked => aim != null && aim.isInAim;

    public override void Awake() => image ??= GetComponent<Image>();

    public override void Update()
    {
        bool locked = IsLocked;
        if (image != null) image.color = locked ? lockedColor : idleColor;
        transform.LocalScale = new Vector3(locked ? lockedScale : 1f);
    }
}
