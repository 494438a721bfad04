using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Turns the third-person camera: a finger dragged on this touch area (the right part of the screen) and
/// the window's look axes (this frame's turn in degrees, right and up positive), both scaled by the
/// player's sensitivity from <see cref="ControlsSettings"/>, read once at start.
/// </summary>
public class CameraLook : Component, IDragHandler
{
    public ThirdPersonCamera? cameraRig;
    /// <summary>Degrees of turn per canvas unit of finger travel: half the screen's width turns about 140°.</summary>
    public float degreesPerUnit = 0.15f;
    public string lookXAxisName = InputAxes.MouseX;
    public string lookYAxisName = InputAxes.MouseY;

    VirtualAxis? lookX;
    VirtualAxis? lookY;
    float sensitivity = 1f;
    float pitchSign = 1f;

    public override void Start()
    {
        var settings = ControlsSettings.Load(Application.PersistentDataPath);
        sensitivity = settings.lookSensitivity;
        pitchSign = settings.invertY ? -1f : 1f;
        lookX = VirtualInput.FindOrRegisterAxis(lookXAxisName);
        lookY = VirtualInput.FindOrRegisterAxis(lookYAxisName);
        if (cameraRig == null) cameraRig = World.Require().FindObject<ThirdPersonCamera>();
    }

    public override void Update()
    {
        float x = lookX?.Value ?? 0f, y = lookY?.Value ?? 0f;
        if (x != 0f || y != 0f) Turn(x, y);
    }

    public void OnDrag(PointerEventData eventData) => Turn(eventData.delta.X * degreesPerUnit, eventData.delta.Y * degreesPerUnit);

    void Turn(float yawDegrees, float pitchDegrees)
    {
        if (cameraRig != null) cameraRig.RotateCamera(yawDegrees * sensitivity, pitchDegrees * sensitivity * pitchSign);
    }
}
