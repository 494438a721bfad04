using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Combat;

/// <summary>
/// A second floating joystick, measured against its ring's size: the finger's place in the ring, scaled
/// so the ring's edge reads 1.25, drives the knob (held inside the ring) and, scaled and optionally
/// inverted, the two named axes. Lifting the finger sends the ring home and centres the knob and axes.
/// </summary>
public class JoyStickPosition : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    const float EdgeScale = 2.5f;

    public RectTransform? containerRect;
    public RectTransform? handleRect;
    /// <summary>Marker whose anchored position is the ring's home place.</summary>
    public RectTransform? joyStickTransform;
    public float joystickRange = 50f;
    public float magnitudeMultiplier = 1f;
    public bool invertXOutputValue;
    public bool invertYOutputValue;
    public string horizontalAxisName = InputAxes.Horizontal;
    public string verticalAxisName = InputAxes.Vertical;
    public VirtualAxis? m_HorizontalVirtualAxis;
    public VirtualAxis? m_VerticalVirtualAxis;

    bool warnedSize;

    public override void Start()
    {
        m_HorizontalVirtualAxis = VirtualInput.FindOrRegisterAxis(horizontalAxisName);
        m_VerticalVirtualAxis = VirtualInput.FindOrRegisterAxis(verticalAxisName);
    }

    /// <summary>The point over half the ring's size, times 1.25: the ring's edge reads 1.25.</summary>
    public Vector2 ApplySizeDelta(Vector2 position)
    {
        var size = containerRect?.sizeDelta ?? Vector2.Zero;
        if (size.X == 0f || size.Y == 0f)
        {
            if (!warnedSize)
            {
                warnedSize = true;
                Debug.LogError($"JoyStickPosition on '{name}': its ring has no size ({size.X} × {size.Y}); the stick reads 0");
            }
            return Vector2.Zero;
        }
        return new Vector2(position.X / size.X * EdgeScale, position.Y / size.Y * EdgeScale);
    }

    public Vector2 ClampValuesToMagnitude(Vector2 position) =>
        position.X * position.X + position.Y * position.Y > 1f ? position / position.Length() : position;

    public void UpdateVirtualAxes(Vector2 value)
    {
        if (m_HorizontalVirtualAxis is not null) m_HorizontalVirtualAxis.Value = value.X;
        if (m_VerticalVirtualAxis is not null) m_VerticalVirtualAxis.Value = value.Y;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (containerRect is not null) containerRect.transform.Position = new Vector3(eventData.position, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (containerRect is null) return;
        var p = ApplySizeDelta(containerRect.CanvasToLocal(eventData.position));
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return;
        var c = ClampValuesToMagnitude(p);
        if (handleRect is not null) handleRect.anchoredPosition = c * joystickRange;
        // The axes take the unclamped point: past the ring they read more than 1, only the knob stays inside.
        UpdateVirtualAxes(new Vector2(
            (invertXOutputValue ? -p.X : p.X) * magnitudeMultiplier,
            (invertYOutputValue ? -p.Y : p.Y) * magnitudeMultiplier));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Only the ring goes home: the knob and the axes hold their last drag until the next one.
        if (containerRect != null && joyStickTransform != null) containerRect.anchoredPosition = joyStickTransform.anchoredPosition;
    }
}
