using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Kit.Player;

/// <summary>
/// An over-the-shoulder camera rig: it orbits its target by yaw and pitch, frames it by the current camera
/// state, pulls in when a wall stands behind, swings back behind the target after a pause in orbit input,
/// and shakes on request. The field of view eases toward the state's, so a brief change by others shows.
/// Put the camera on this object or a child; the rig moves in LateUpdate.
/// </summary>
public class ThirdPersonCamera : Component
{
    const float MinPitch = -35f;
    const float MaxPitch = 60f;
    const float WallMargin = 0.2f;

    CameraState? state;
    float sinceOrbit = float.MaxValue;
    float shakeAmount;
    float shakeLeft;
    float shakeLength;
    bool placed;

    public Transform? target;
    /// <summary>The camera this rig drives; the first one on the rig or below it when unset.</summary>
    public Camera? targetCamera;
    public readonly List<CameraState> cameraStates = new()
    {
        new CameraState("Default"),
        new CameraState("Aiming", fieldOfView: 52f, distance: 2.3f, height: 1.6f, rightOffset: 0.6f),
        new CameraState("Cover", fieldOfView: 60f, distance: 3.3f, height: 1.35f, rightOffset: 0.7f),
    };
    public string currentStateName = "Default";

    /// <summary>Degrees about the vertical, 0 looking along +z.</summary>
    public float yaw;
    /// <summary>Degrees of looking down (negative: up).</summary>
    public float pitch = 3f;
    /// <summary>Swing back behind the target once orbit input has rested for <see cref="autoBehindDelay"/> seconds.</summary>
    public bool autoBehindTarget = true;
    public float autoBehindDelay = 1.5f;
    /// <summary>How quickly the swing behind closes the gap, per second.</summary>
    public float autoBehindSmoothing = 2.5f;
    public float followSmoothing = 15f;
    public float fieldOfViewSmoothing = 6f;
    /// <summary>What counts as a wall between target and camera.</summary>
    public int obstacleMask = (1 << Layers.Default) | (1 << KitLayers.Cover);

    public CameraState CurrentState => state is not null && state.name == currentStateName ? state : state = FindState(currentStateName) ?? DefaultState();

    public override void Awake()
    {
        targetCamera ??= GetComponentInChildren<Camera>();
        if (target is not null) yaw = target.EulerAngles.Y;
    }

    public CameraState? FindState(string stateName)
    {
        for (int i = 0; i < cameraStates.Count; i++)
            if (cameraStates[i].name == stateName) return cameraStates[i];
        return null;
    }

    /// <summary>Switches to a named state; an unknown name is logged and ignored.</summary>
    public void ChangeState(string stateName)
    {
        if (FindState(stateName) is null)
        {
            Debug.LogError($"ThirdPersonCamera on '{name}': no camera state '{stateName}'");
            return;
        }
        currentStateName = stateName;
    }

    /// <summary>Orbit input in degrees, from a drag or a stick: right turns right, up tilts up.</summary>
    public void RotateCamera(float yawDelta, float pitchDelta)
    {
        if (!float.IsFinite(yawDelta) || !float.IsFinite(pitchDelta)) return;
        yaw = MathX.Wrap360(yaw + yawDelta);
        pitch = Math.Clamp(pitch - pitchDelta, MinPitch, MaxPitch);
        if (yawDelta != 0f || pitchDelta != 0f) sinceOrbit = 0f;
    }

    /// <summary>Shakes by up to <paramref name="amount"/> metres, fading out over the duration.</summary>
    public void Shake(float amount, float duration)
    {
        if (!(amount > 0f) || !(duration > 0f)) return;
        shakeAmount = MathF.Max(shakeAmount * (shakeLeft / MathF.Max(shakeLength, 1e-3f)), amount);
        shakeLeft = shakeLength = duration;
    }

    public bool IsShaking => shakeLeft > 0f;

    /// <summary>The flat forward of the view, for moving relative to the camera.</summary>
    public Vector3 FlatForward => Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, yaw, 0f));

    public override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.unscaledDeltaTime;
        var s = CurrentState;
        sinceOrbit += dt;
        if (autoBehindTarget && sinceOrbit >= autoBehindDelay)
        {
            float behind = target.EulerAngles.Y;
            float gap = ((behind - yaw) % 360f + 540f) % 360f - 180f;
            yaw = MathX.Wrap360(yaw + gap * (1f - MathF.Exp(-autoBehindSmoothing * dt)));
        }

        var pivot = target.Position + new Vector3(0f, s.height, 0f);
        var look = MathX.Euler(pitch, yaw, 0f);
        var shoulder = Vector3.Transform(new Vector3(s.rightOffset, 0f, 0f), look);
        var back = Vector3.Transform(-Vector3.UnitZ, look);
        float distance = s.distance;
        if (PhysicsQuery.Raycast(pivot + shoulder, back, out var wall, s.distance + WallMargin, obstacleMask))
            distance = MathF.Max(0.3f, wall.distance - WallMargin);
        var wanted = pivot + shoulder + back * distance;

        var t = transform;
        t.Position = placed ? Vector3.Lerp(t.Position, wanted, 1f - MathF.Exp(-followSmoothing * dt)) : wanted;
        placed = true;
        t.Rotation = look;
        if (shakeLeft > 0f)
        {
            shakeLeft = MathF.Max(0f, shakeLeft - dt);
            t.Position += RandomSource.insideUnitSphere * (shakeAmount * shakeLeft / shakeLength);
        }
        if (targetCamera is not null)
            targetCamera.fieldOfView = MathX.Lerp(targetCamera.fieldOfView, s.fieldOfView, 1f - MathF.Exp(-fieldOfViewSmoothing * dt));
    }

    CameraState DefaultState()
    {
        if (cameraStates.Count == 0) cameraStates.Add(new CameraState("Default"));
        return cameraStates[0];
    }
}
