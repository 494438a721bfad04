using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// Keeps the shop's gun models at one place on the screen, in front of the main camera wherever it looks,
/// and turns them about the screen's vertical on real time.
/// </summary>
public class GunModelTurntable : Component
{
    /// <summary>Where the models stand from the camera: right, up and ahead, in metres.</summary>
    public Vector3 offset = new(0f, 0.12f, 1.8f);
    public float degreesPerSecond = 40f;
    /// <summary>What turns; the models are its children.</summary>
    public Transform? spinner;
    /// <summary>Degrees turned so far; at 90 the barrel points to the right of the screen.</summary>
    public float angle = 90f;

    public override void LateUpdate()
    {
        if (Camera.main is not { } camera) return;
        var view = camera.transform;
        transform.SetPositionAndRotation(
            view.Position + view.Right * offset.X + view.Up * offset.Y + view.Forward * offset.Z,
            view.Rotation);
        angle = MathX.Wrap360(angle + degreesPerSecond * Time.unscaledDeltaTime);
        if (spinner is not null) spinner.LocalRotation = MathX.Euler(0f, angle, 0f);
    }
}
