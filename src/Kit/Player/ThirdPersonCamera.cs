using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Kit.Player;

/// <summary>
/// An over-the-shoulder camera rig: it orbits its target by yaw and pitch, frames it by the current camera
/// state, swings back behind the target after a pause in orbit input, and shakes on request. A sphere swept
/// from the pivot (the target's head) out to the shoulder and back to the framed place keeps the camera in
/// front of the level's walls: it pulls in quickly when they close in, eases back out once they are gone,
/// and never comes nearer the head than <see cref="minDistance"/>. Characters in the way are faded (<see cref="CameraFader"/>).
/// The field of view eases toward the state's. Put the camera on this object or a child; the rig moves in LateUpdate.
/// </summary>
public class ThirdPersonCamera : Component
{
    const float MinPitch = -35f;
    const float MaxPitch = 60f;
    const float RestPitch = 3f;
    /// <summary>Degrees between the headings tried when the way to a faced point is walled.</summary>
    const float HeadingStep = 5f;
    /// <summary>How far before the target's depth an aiming ray starts: someone at its side is still in reach.</summary>
    const float AimStartBefore = 0.5f;

    CameraState? state;
    float sinceOrbit = float.MaxValue;
    float shakeAmount;
    float shakeLeft;
    float shakeLength;
    bool placed;
    Vector3 pivot;
    float shoulderReach;
    float backReach;
    float distance;
    readonly CameraFader fader = new();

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
    public float pitch = RestPitch;
    /// <summary>Swing back behind the target once orbit input has rested for <see cref="autoBehindDelay"/> seconds.</summary>
    public bool autoBehindTarget = true;
    public float autoBehindDelay = 1.5f;
    /// <summary>How quickly the swing behind closes the gap, per second.</summary>
    public float autoBehindSmoothing = 2.5f;
    /// <summary>How quickly the pivot catches up with the moving target, per second.</summary>
    public float followSmoothing = 15f;
    public float fieldOfViewSmoothing = 6f;
    /// <summary>The level: what the camera stays in front of. Only colliders that never move count.</summary>
    public int obstacleMask = (1 << Layers.Default) | (1 << KitLayers.Cover);
    /// <summary>Radius of the swept sphere: wider than the near plane, so no wall is cut open at the screen's edges.</summary>
    public float probeRadius = 0.2f;
    /// <summary>The closest the camera comes to the pivot, in metres: outside the head, whatever the walls say.</summary>
    public float minDistance = 0.4f;
    /// <summary>Room kept between the swept sphere and a wall while nothing presses; the sphere's touch is the hard limit.</summary>
    public float wallMargin = 0.15f;
    /// <summary>How quickly the camera pulls in toward a closing wall, and eases back out after it, per second.</summary>
    public float pullInSmoothing = 25f;
    public float easeOutSmoothing = 4f;

    public CameraState CurrentState => state is not null && state.name == currentStateName ? state : state = FindState(currentStateName) ?? DefaultState();

    /// <summary>How far the camera stands from the pivot now; less than the state's framing while a wall presses.</summary>
    public float Distance => distance;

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

    /// <summary>
    /// Turns the view toward the point at the resting pitch and puts the camera there at once, as when control
    /// is handed over. When walls stand within <paramref name="clearance"/> metres ahead of the target on that
    /// heading, or <paramref name="acceptable"/> turns down the view from where the camera would stand (its
    /// place and turn), the nearest heading either way that passes is taken; with none, the view is left as it
    /// was. Returns the heading the view has.
    /// </summary>
    public float FacePoint(Vector3 point, float clearance = 0f, Func<Vector3, Quaternion, bool>? acceptable = null)
    {
        if (target == null) return yaw;
        var flat = MathX.Flat(point - target.Position);
        if (flat.LengthSquared() < 1e-6f) return yaw;
        float toward = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI;
        for (float turn = 0f; turn <= 180f; turn += HeadingStep)
        {
            if (Passes(toward + turn, clearance, acceptable)) return Face(toward + turn);
            if (turn > 0f && turn < 180f && Passes(toward - turn, clearance, acceptable)) return Face(toward - turn);
        }
        return yaw;
    }

    float Face(float heading)
    {
        yaw = MathX.Wrap360(heading);
        pitch = RestPitch;
        sinceOrbit = 0f;
        placed = false;
        return yaw;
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

    /// <summary>
    /// Where an aiming ray from <paramref name="origin"/> along the view should start looking: level with the
    /// target, less a step, so what stands faded between the camera and the target is not what gets shot.
    /// </summary>
    public Vector3 AimRayStart(Vector3 origin, Vector3 direction)
    {
        if (target == null || !(direction.LengthSquared() > 1e-12f)) return origin;
        var dir = Vector3.Normalize(direction);
        float ahead = Vector3.Dot(target.Position + new Vector3(0f, CurrentState.height, 0f) - origin, dir) - AimStartBefore;
        return ahead > 0f ? origin + dir * ahead : origin;
    }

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

        var wantedPivot = PivotOf(s);
        pivot = placed ? Vector3.Lerp(pivot, wantedPivot, 1f - MathF.Exp(-followSmoothing * dt)) : wantedPivot;
        var look = MathX.Euler(pitch, yaw, 0f);
        var t = transform;
        t.Position = Frame(pivot, look, s, ref shoulderReach, ref backReach, dt, snap: !placed);
        t.Rotation = look;
        placed = true;
        distance = Vector3.Distance(t.Position, pivot);
        if (shakeLeft > 0f)
        {
            shakeLeft = MathF.Max(0f, shakeLeft - dt);
            t.Position += RandomSource.insideUnitSphere * (shakeAmount * shakeLeft / shakeLength);
        }
        if (targetCamera is not null)
            targetCamera.fieldOfView = MathX.Lerp(targetCamera.fieldOfView, s.fieldOfView, 1f - MathF.Exp(-fieldOfViewSmoothing * dt));
        fader.Fade(target, targetCamera?.transform ?? t, distance);
    }

    Vector3 PivotOf(CameraState s) => target!.Position + new Vector3(0f, s.height, 0f);

    /// <summary>
    /// Where the camera goes: out to the shoulder, then back, each leg as far as the level lets the swept sphere
    /// go. Keeping the shoulder when a wall behind pulls the camera in keeps the crosshair clear of the head.
    /// </summary>
    Vector3 Frame(Vector3 from, Quaternion look, CameraState s, ref float sideways, ref float behind, float dt, bool snap)
    {
        var right = Vector3.Transform(Vector3.UnitX, look);
        var back = Vector3.Transform(-Vector3.UnitZ, look);
        sideways = Follow(sideways, Probe(from, right, s.rightOffset), s.rightOffset, 0f, dt, snap);
        var shoulder = from + right * sideways;
        float least = MathF.Sqrt(MathF.Max(0f, minDistance * minDistance - sideways * sideways));
        behind = Follow(behind, Probe(shoulder, back, s.distance), s.distance, least, dt, snap);
        return shoulder + back * behind;
    }

    /// <summary>Toward what the probe allows: quickly in, slowly out, never past where the sphere touches, never under the least.</summary>
    float Follow(float current, float limit, float length, float least, float dt, bool snap)
    {
        float wanted = MathF.Max(least, limit >= length ? length : limit - wallMargin);
        if (!snap) wanted = MathX.Lerp(current, wanted, 1f - MathF.Exp(-(wanted < current ? pullInSmoothing : easeOutSmoothing) * dt));
        return MathF.Max(least, MathF.Min(wanted, limit));
    }

    /// <summary>How far along the direction the swept sphere gets before the level stops it; the full length when nothing does.</summary>
    float Probe(Vector3 from, Vector3 direction, float length)
    {
        float free = length;
        if (PhysicsQuery.SphereCast(from, probeRadius, direction, out var hit, length, obstacleMask, staticOnly: true)) free = hit.distance;
        // The sweep passes a wall it already touches where it starts; a plain ray from there still meets it.
        if (PhysicsQuery.SphereCast(from, 0f, direction, out var ray, length + probeRadius, obstacleMask, staticOnly: true))
            free = MathF.Min(free, ray.distance - probeRadius);
        return MathF.Max(0f, free);
    }

    /// <summary>Whether the view on the heading, at the resting pitch, reaches <paramref name="clearance"/> past the target and is acceptable.</summary>
    bool Passes(float heading, float clearance, Func<Vector3, Quaternion, bool>? acceptable)
    {
        var s = CurrentState;
        var from = PivotOf(s);
        var look = MathX.Euler(RestPitch, heading, 0f);
        float sideways = 0f, behind = 0f;
        var eye = Frame(from, look, s, ref sideways, ref behind, 0f, snap: true);
        var forward = Vector3.Transform(Vector3.UnitZ, look);
        float toTarget = MathF.Max(0f, Vector3.Dot(from - eye, forward));
        if (clearance > 0f && PhysicsQuery.SphereCast(eye, probeRadius, forward, out _, toTarget + clearance, obstacleMask, staticOnly: true)) return false;
        return acceptable is null || acceptable(eye, look);
    }

    CameraState DefaultState()
    {
        if (cameraStates.Count == 0) cameraStates.Add(new CameraState("Default"));
        return cameraStates[0];
    }
}
