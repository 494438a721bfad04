using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Flow;

/// <summary>
/// Keeps a bar clear of a notch sideways: its horizontal anchors follow the screen's safe area, its
/// vertical ones are copied from a reference rectangle.
/// </summary>
public class NotchDevice : Component
{
    public static event Action? onAdCloseSetNotch;

    /// <summary>Re-fits every live bar; the window calls it when its size changes.</summary>
    public static void RaiseAdCloseSetNotch() => onAdCloseSetNotch?.Invoke();

    public RectTransform? rectTransform;
    public RectTransform? childRect;
    public ScreenRect safeArea;
    public Vector2 minAnchor;
    public Vector2 maxAnchor;

    public override void Awake()
    {
        SetUIWithNotch();
        onAdCloseSetNotch += SetUIWithNotch;
    }

    public override void OnDestroy() => onAdCloseSetNotch -= SetUIWithNotch;

    public void SetUIWithNotch()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform is null) return;
        safeArea = Screen.SafeArea;
        minAnchor.X = safeArea.x / Screen.Width;
        maxAnchor.X = (safeArea.x + safeArea.width) / Screen.Width;
        // Until its reference is set (a bar fits once as it is made) it keeps its own vertical anchors.
        var vertical = childRect ?? rectTransform;
        minAnchor.Y = vertical.anchorMin.Y;
        maxAnchor.Y = vertical.anchorMax.Y;
        rectTransform.anchorMin = minAnchor;
        rectTransform.anchorMax = maxAnchor;
    }
}
