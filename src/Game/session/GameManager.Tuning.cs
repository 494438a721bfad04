using System.Globalization;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    /// <summary>Aiming camera effect: set for a field-of-view change, clear for a camera shake.</summary>
    public bool cameraState;
    public Text? cameraStateTest;
    /// <summary>Scale from a projectile's hit point to the hit-reaction force.</summary>
    public float ragdollSenstivity = 0.001f;
    public Text? ragDollValueText;

    /// <summary>Switches the aiming camera effect; the label names the mode the press left.</summary>
    public void CameraState()
    {
        if (cameraStateTest is not null) cameraStateTest.text = cameraState ? "Camera Fov" : "Camera Shake";
        cameraState = !cameraState;
    }

    public void ChangeRagDollValues(float ragdollValue)
    {
        ragdollSenstivity = ragdollValue;
        if (ragDollValueText is not null) ragDollValueText.text = ragdollValue.ToString(CultureInfo.InvariantCulture);
    }
}
