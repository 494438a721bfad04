using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Turns the third-person camera: a finger dragged on this touch area (the right part of the screen), the
/// window's mouse look axes and the gamepad's (this frame's turn in degrees, right and up positive). The
/// finger and the mouse follow the mouse's sensitivity and invert setting, the pad its own; both are read
/// every frame, so a change in the settings turns the next frame differently.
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
    VirtualAxis? padX;
    VirtualAxis? padY;

    public override void Start()
    {
        lookX = VirtualInput.FindOrRegisterAxis(lookXAxisName);
        lookY = VirtualInput.FindOrRegisterAxis(lookYAxisName);
        padX = VirtualInput.FindOrRegisterAxis(InputAxes.PadLookX);
        padY = VirtualInput.FindOrRegisterAxis(InputAxes.PadLookY);
        if (cameraRig == null) cameraRig = World.Require().FindObject<ThirdPersonCamera>();
    }

    public override void Update()
    {
        var s = Settings.Settings.Current;
        float x = lookX?.Value ?? 0f, y = lookY?.Value ?? 0f;
        if (x != 0f || y != 0f) Turn(x, y, s.mouseSensitivity, s.mouseInvertY);
        x = padX?.Value ?? 0f;
        y = padY?.Value ?? 0f;
        if (x != 0f || y != 0f) Turn(x, y, s.padSensitivity, s.padInvertY);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var s = Settings.Settings.Current;
        Turn(eventData.delta.X * degreesPerUnit, eventData.delta.Y * degreesPerUnit, s.mouseSensitivity, s.mouseInvertY);
    }

    void Turn(float yawDegrees, float pitchDegrees, float sensitivity, bool invertY)
    {
        if (cameraRig != null) cameraRig.RotateCamera(yawDegrees * sensitivity, pitchDegrees * sensitivity * (invertY ? -1f : 1f));
    }
}
