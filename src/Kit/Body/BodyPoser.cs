/*
 * Each frame in LateUpdate this rebuilds a full set of target rotations from the rig's rest pose,
 * layers the pose steps onto it, then eases the actual parts toward the result. Walk comes first,
 * then Crouch, then either Reload or Aim, then Flinch. The order matters: Turn adds to whatever
 * the earlier steps left in the shared targets array, while Aim overrides the arms. Two values
 * outlive the frame, the stride phase and the crouch blend.
 */
using TowerSweep.Engine.Animation;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Body;

/// <summary>
/// Poses the body parts from the animator each frame, procedurally: a walk or run cycle from the speed,
/// the gun arm raised along the aim (the other hand on the grip), a bent arm while reloading, a crouch, a
/// flinch when hit. Parts that physics holds (hit reactions) are left alone; the ragdoll switches this off.
/// </summary>
public sealed class BodyPoser : Component
{
    /// <summary>
    /// Distance covered in one full left-right cycle: at speed 3 the legs cycle twice a second.
    /// </summary>
    const float Stride = 1.5f;

    readonly Quaternion[] targets = new Quaternion[BodyRig.PartCount];
    BodyRig? rig;
    Animator? animator;
    ShooterBase? shooter;
    float phase;
    float crouchBlend;

    /// <summary>How quickly parts follow their pose, per second.</summary>
    public float blendSpeed = 14f;

    public override void Awake()
    {
        // Looked up once, so the rig must already be on the object. Without a rig nothing is
        // posed; without a shooter the arm aims straight ahead.
        rig = GetComponent<BodyRig>();
        animator = GetComponent<Animator>();
        shooter = GetComponent<ShooterBase>();
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (rig is null || dt <= 0f) return;
        // Starting from rest every frame keeps the relative turns below from piling up.
        for (int i = 0; i < targets.Length; i++) targets[i] = rig.RestRotation((BodyPart)i);

        float speed = animator?.GetFloat(CharacterAnimations.Speed) ?? 0f;
        bool crouch = animator is not null && (animator.GetBool(CharacterAnimations.Crouch) || CrouchingInCover());
        Walk(speed, dt);
        // A full crouch or rise takes 0.2 seconds.
        crouchBlend = MathX.MoveTowards(crouchBlend, crouch ? 1f : 0f, dt * 5f);
        if (crouchBlend > 0f) Crouch(crouchBlend);

        var aimState = animator?.GetCurrentStateInfo(CharacterAnimations.AimLayer) ?? default;
        if (aimState.IsName(CharacterAnimations.Reloading)) Reload();
        else if (IsAimed(aimState)) Aim(aimState);
        if (animator is not null && animator.GetCurrentStateInfo(CharacterAnimations.BaseLayer).IsName(CharacterAnimations.HitState)) Flinch();

        // Exponential easing makes the pace independent of frame rate: at speed 14 and 1/60 s, a
        // part closes about 21% of the remaining angle.
        float blend = 1f - MathF.Exp(-blendSpeed * dt);
        for (int i = 0; i < targets.Length; i++)
        {
            var part = (BodyPart)i;
            // Writing here would fight the physics that currently moves the part.
            if (rig.IsPhysical(part)) continue;
            var t = rig.Part(part);
            t.LocalRotation = Quaternion.Slerp(t.LocalRotation, targets[i], blend);
        }
        var hips = rig.Part(BodyPart.Hips);
        if (!rig.IsPhysical(BodyPart.Hips))
            hips.LocalPosition = rig.RestPosition(BodyPart.Hips) - new Vector3(0f, 0.34f * crouchBlend * rig.Body.height / CharacterBody.StandardHeight, 0f);
    }

    /// <summary>
    /// Aiming cancels the cover crouch, so the character rises to shoot. Callers must have checked
    /// the animator for null.
    /// </summary>
    bool CrouchingInCover()
    {
        var state = animator!.GetCurrentStateInfo(CharacterAnimations.CoverLayer);
        bool crouchedCover = state.IsName(CharacterAnimations.CoverCrouchingAimingRight) || state.IsName(CharacterAnimations.CoverCrouchingAimingLeft);
        return crouchedCover && !IsAimed(animator.GetCurrentStateInfo(CharacterAnimations.AimLayer));
    }

    static bool IsAimed(in AnimatorStateInfo s) =>
        s.IsName(CharacterAnimations.Aiming) || s.IsName(CharacterAnimations.Shooting) || s.IsName(CharacterAnimations.AimRaise);

    void Walk(float speed, float dt)
    {
        float amount = Math.Clamp(speed / 4.5f, 0f, 1f);
        if (amount <= 0.01f) return;
        phase = (phase + speed / Stride * MathF.Tau * dt) % MathF.Tau;
        // The last factor fades the swing in at low speed: at speed 0.45 amount is 0.1, giving 24
        // * 0.3 = 7.2 degrees at the peak, against 42 at full speed.
        float swing = MathF.Sin(phase) * (22f + 20f * amount) * MathF.Min(1f, amount * 3f);
        float lift = MathF.Max(0f, MathF.Cos(phase));
        Turn(BodyPart.UpperLegLeft, -swing, 0f, 0f);
        Turn(BodyPart.UpperLegRight, swing, 0f, 0f);
        Turn(BodyPart.LowerLegLeft, 35f * amount * lift, 0f, 0f);
        Turn(BodyPart.LowerLegRight, 35f * amount * (1f - lift), 0f, 0f);
        Turn(BodyPart.UpperArmLeft, swing * 0.7f, 0f, 0f);
        Turn(BodyPart.UpperArmRight, -swing * 0.7f, 0f, 0f);
        Turn(BodyPart.LowerArmLeft, -15f * amount, 0f, 0f);
        Turn(BodyPart.LowerArmRight, -15f * amount, 0f, 0f);
        Turn(BodyPart.Torso, 6f * amount, 0f, 0f);
    }

    void Crouch(float k)
    {
        Turn(BodyPart.UpperLegLeft, -75f * k, 0f, 0f);
        Turn(BodyPart.UpperLegRight, -75f * k, 0f, 0f);
        Turn(BodyPart.LowerLegLeft, 95f * k, 0f, 0f);
        Turn(BodyPart.LowerLegRight, 95f * k, 0f, 0f);
        Turn(BodyPart.Torso, 18f * k, 0f, 0f);
    }

    void Aim(in AnimatorStateInfo state)
    {
        var torso = rig!.Part(BodyPart.Torso);
        var shoulder = rig.Part(BodyPart.UpperArmRight).Position;
        var aimAt = shooter is { HasAimPoint: true } ? shooter.AimPoint : shoulder + transform.Forward * 10f;
        float raise = state.IsName(CharacterAnimations.AimRaise) ? Math.Clamp(state.normalizedTime, 0f, 1f) : 1f;
        var pointing = Point(torso, aimAt - shoulder);
        // Blends from the walk swing to the aim while the gun is being raised; halfway through the
        // raise the arm is halfway there.
        targets[(int)BodyPart.UpperArmRight] = Quaternion.Slerp(targets[(int)BodyPart.UpperArmRight], pointing, raise);
        targets[(int)BodyPart.LowerArmRight] = rig.RestRotation(BodyPart.LowerArmRight);

        var leftShoulder = rig.Part(BodyPart.UpperArmLeft).Position;
        // With no support hand target, the left hand reaches a tenth of the way to the aim point,
        // one unit out for the ten-unit fallback.
        var grip = shooter?.rightHandWeapon?.supportHandTarget?.Position ?? shoulder + (aimAt - shoulder) * 0.1f;
        var reach = Point(torso, grip - leftShoulder);
        targets[(int)BodyPart.UpperArmLeft] = Quaternion.Slerp(targets[(int)BodyPart.UpperArmLeft], reach, raise);
        targets[(int)BodyPart.LowerArmLeft] = rig.RestRotation(BodyPart.LowerArmLeft);
    }

    void Reload()
    {
        Turn(BodyPart.UpperArmRight, -35f, 0f, 0f);
        Turn(BodyPart.LowerArmRight, -70f, 0f, 0f);
        Turn(BodyPart.UpperArmLeft, -45f, 0f, 15f);
        Turn(BodyPart.LowerArmLeft, -80f, 0f, 0f);
        Turn(BodyPart.Head, 20f, 0f, 0f);
    }

    void Flinch()
    {
        Turn(BodyPart.Torso, -14f, 0f, 0f);
        Turn(BodyPart.Head, -12f, 0f, 0f);
    }

    /// <summary>The local rotation that points a hanging limb (down its -y) along the world direction.</summary>
    static Quaternion Point(Transform parent, Vector3 worldDirection)
    {
        // Normalising a near-zero vector would give NaN or a meaningless direction.
        if (worldDirection.LengthSquared() < 1e-8f) return Quaternion.Identity;
        // The result becomes a local rotation, so the direction must be in the parent's space.
        var local = Vector3.Normalize(parent.InverseTransformDirection(worldDirection));
        return FromTo(-Vector3.UnitY, local);
    }

    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        // For opposite vectors the cross product and 1 + dot both vanish, so a half turn about X,
        // which is perpendicular to the limb's -Y, is used.
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Cross(from, to);
        // Normalising halves the angle: at 90 degrees, axis length 1 and w 1 become 0.707 each, a
        // quarter turn.
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    /// <summary>
    /// Multiplying on the right turns the part within its already turned frame.
    /// </summary>
    void Turn(BodyPart part, float x, float y, float z) => targets[(int)part] *= MathX.Euler(x, y, z);
}
