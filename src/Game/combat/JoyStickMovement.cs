using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The floating movement joystick: the base ring jumps under the finger on touch-down, the knob follows
/// the finger up to <see cref="MovementRange"/> from the ring's centre, and the knob's offset over the
/// range is written to the two named virtual axes the character kit walks by. Put it on the touch area
/// that should take the finger (the left part of the screen); the ring and its home marker sit under it.
/// </summary>
public class JoyStickMovement : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>False from touch-down until touch-up; true once the finger has lifted. Shared by every movement joystick.</summary>
    public static bool playerJoystickStopped;

    /// <summary>Recentres every live movement joystick (an advert took the screen away from the finger).</summary>
    public static event Action? onJoystickReset;

    public RectTransform? containerRect;
    public Transform? handletransform;
    /// <summary>Hidden marker whose anchored position is the ring's home place.</summary>
    public RectTransform? joyStickOriginalTransform;
    public int MovementRange = 100;
    public string horizontalAxisName = InputAxes.Horizontal;
    public string verticalAxisName = InputAxes.Vertical;
    public Vector3 m_StartPos;
    public VirtualAxis? m_HorizontalVirtualAxis;
    public VirtualAxis? m_VerticalVirtualAxis;

    bool warnedRange;
    bool setUpBegun;

    internal static void RaiseJoystickReset() => onJoystickReset?.Invoke();

    public override void Awake()
    {
        if (handletransform is not null) handletransform.LocalPosition = Vector3.Zero;
        onJoystickReset += ResetJoystick;
    }

    public override void Start() => StartCoroutine(SetUpAxes());

    // Hiding the panel before the setup's end of frame (a floor's opening cutscene does) stops that
    // routine, and without axes the stick would move nothing; set up again when shown.
    public override void OnEnable()
    {
        if (setUpBegun && m_HorizontalVirtualAxis is null) StartCoroutine(SetUpAxes());
    }

    // A finger held while the panel is hidden (pause, cutscene) never sends its touch-up here.
    public override void OnDisable() => ResetJoystick();

    public override void OnDestroy() => onJoystickReset -= ResetJoystick;

    IEnumerator SetUpAxes()
    {
        setUpBegun = true;
        if (handletransform is not null) handletransform.LocalPosition = Vector3.Zero;
        m_StartPos = handletransform?.LocalPosition ?? Vector3.Zero;
        yield return new WaitForEndOfFrame();
        CreateVirtualAxes();
        UpdateVirtualAxes(Vector3.Zero);
    }

    public void CreateVirtualAxes()
    {
        m_HorizontalVirtualAxis = VirtualInput.FindOrRegisterAxis(horizontalAxisName);
        m_VerticalVirtualAxis = VirtualInput.FindOrRegisterAxis(verticalAxisName);
    }

    /// <summary>Writes the knob's offset from rest over the range: each axis -1 to 1, right and up positive.</summary>
    public void UpdateVirtualAxes(Vector3 value)
    {
        if (m_HorizontalVirtualAxis is null || m_VerticalVirtualAxis is null) return;
        if (!RangeIsValid())
        {
            m_HorizontalVirtualAxis.Value = 0f;
            m_VerticalVirtualAxis.Value = 0f;
            return;
        }
        float range = MovementRange;
        m_HorizontalVirtualAxis.Value = (value.X - m_StartPos.X) / range;
        m_VerticalVirtualAxis.Value = (value.Y - m_StartPos.Y) / range;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        playerJoystickStopped = false;
        if (containerRect is not null) containerRect.transform.Position = new Vector3(eventData.position, 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (handletransform is null) return;
        if (TutorialManager.shouldPlayerNotStartMovingTuTorial)
        {
            handletransform.LocalPosition = Vector3.Zero;
            UpdateVirtualAxes(handletransform.LocalPosition);
            return;
        }
        var touch = new Vector3(MathF.Truncate(eventData.position.X - m_StartPos.X), MathF.Truncate(eventData.position.Y - m_StartPos.Y), 0f);
        var offset = handletransform.parent is { } parent ? parent.InverseTransformPoint(touch) : touch;
        float range = RangeIsValid() ? MovementRange : 0f;
        if (offset.LengthSquared() > range * range) offset = range > 0f ? Vector3.Normalize(offset) * range : Vector3.Zero;
        handletransform.LocalPosition = offset + m_StartPos;
        UpdateVirtualAxes(handletransform.LocalPosition);
        TutorialManager.RaisePlayerMovedTutorial();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        playerJoystickStopped = true;
        Recentre();
    }

    /// <summary>Back to rest as if the finger had lifted, except that <see cref="playerJoystickStopped"/> keeps its value.</summary>
    public void ResetJoystick() => Recentre();

    void Recentre()
    {
        if (handletransform is not null) handletransform.LocalPosition = m_StartPos;
        UpdateVirtualAxes(m_StartPos);
        if (containerRect != null && joyStickOriginalTransform != null)
            containerRect.anchoredPosition = joyStickOriginalTransform.anchoredPosition;
    }

    bool RangeIsValid()
    {
        if (MovementRange > 0) return true;
        if (!warnedRange)
        {
            warnedRange = true;
            Debug.LogError($"JoyStickMovement on '{name}': movement range {MovementRange} must be above 0; the stick stays centred");
        }
        return false;
    }
}
