using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Session;

/// <summary>Tuning control: a slider that sets the field of view of one named state of the camera rig.</summary>
public class ChangeCameraFOV : Component
{
    public string fovStateName = "";
    public Text? cameraFOVText;
    /// <summary>The camera rig whose list of states is searched.</summary>
    public ThirdPersonCamera? cameraRig;
    public CameraState? currentState;

    public override void OnEnable()
    {
        if (cameraRig is null) return;
        foreach (var state in cameraRig.cameraStates)
            if (state.name == fovStateName) currentState = state;
    }

    public void ChangeCamerFOV(float cameraFOV)
    {
        if (currentState is null)
        {
            Debug.LogError($"camera state '{fovStateName}' not found; field of view {cameraFOV} not applied");
            return;
        }
        currentState.fieldOfView = cameraFOV;
        if (cameraFOVText is not null) cameraFOVText.text = cameraFOV.ToString(CultureInfo.InvariantCulture);
    }
}
