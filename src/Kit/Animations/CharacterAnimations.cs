/*
 * Builds the state machine that turns a few named parameters into poses. Build declares the
 * parameters and then the three layers, each filled by its own method, and the result is kept once
 * in Shared. Callers such as AIMotor only write parameters; the transitions pick the states. The
 * aim layer also reports back through clip events, which AIShooterManager receives as EnableAim
 * and DisableAim before it lets a shot go.
 */
using TowerSweep.Engine.Animation;

namespace TowerSweep.Kit.Animations;

/// <summary>
/// The animator controller every kit character runs, built as data: a base layer for moving, getting hit
/// and dying, an aim layer whose raise and lower clips send the "EnableAim" and "DisableAim" events,
/// and a cover layer with the standing and crouching aim states for each side.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>
    /// These indices must match the order of the AddLayer calls in Build, since IsAimUp looks its
    /// layer up by number.
    /// </summary>
    public const int BaseLayer = 0;
    public const int AimLayer = 1;
    public const int CoverLayer = 2;

    public const string Speed = "Speed";
    public const string Crouch = "Crouch";
    public const string Strafe = "Strafe";
    public const string Dead = "Dead";
    public const string Hit = "Hit";
    public const string AimIn = "AimIN";
    public const string AimOut = "AimOUT";
    public const string Shoot = "Shoot";
    public const string Reload = "Reload";
    public const string InCover = "InCover";
    public const string CoverCrouch = "CoverCrouch";
    public const string CoverRight = "CoverRight";

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Crouching = "Crouching";
    /// <summary>
    /// Same text as the Hit parameter, but this one names a state; the two are used in different
    /// places.
    /// </summary>
    public const string HitState = "Hit";
    public const string Death = "Death";

    public const string AimLowered = "AimLowered";
    public const string AimRaise = "AimRaise";
    public const string Aiming = "Aiming";
    public const string Shooting = "Shooting";
    public const string AimLower = "AimLower";
    public const string Reloading = "Reloading";

    public const string NoCover = "NoCover";
    public const string CoverStandingAimingRight = "CoverStandingAimingRight";
    public const string CoverCrouchingAimingRight = "CoverCrouchingAimingRight";
    public const string CoverStandingAimingLeft = "CoverStandingAimingLeft";
    public const string CoverCrouchingAimingLeft = "CoverCrouchingAimingLeft";

    /// <summary>
    /// The text must equal the names of the methods that handle the events, such as
    /// AIShooterManager.EnableAim.
    /// </summary>
    public const string EnableAimEvent = "EnableAim";
    public const string DisableAimEvent = "DisableAim";

    /// <summary>Walking turns into running above this speed (metres per second).</summary>
    public const float RunThreshold = 3.2f;

    /// <summary>
    /// Each of the raise and lower times is both the clip's length and the moment of its event, so
    /// changing one moves both together.
    /// </summary>
    public const float RaiseSeconds = 0.2f;
    public const float LowerSeconds = 0.15f;
    public const float ReloadSeconds = 1.2f;

    static AnimatorController shared = Build();

    /// <summary>One controller for all kit characters; animators only read it.</summary>
    public static AnimatorController Shared => shared;

    /// <summary>
    /// Makes a new controller on each call. AimOut starts true and AimIn false, so a character
    /// begins with its gun lowered, and CoverRight starts true, so cover defaults to the right
    /// side.
    /// </summary>
    public static AnimatorController Build()
    {
        var c = new AnimatorController("Kit Character");
        c.AddFloat(Speed);
        c.AddBool(Crouch);
        c.AddBool(Strafe);
        c.AddBool(Dead);
        c.AddTrigger(Hit);
        c.AddBool(AimIn);
        c.AddBool(AimOut, true);
        c.AddTrigger(Shoot);
        c.AddTrigger(Reload);
        c.AddBool(InCover);
        c.AddBool(CoverCrouch);
        c.AddBool(CoverRight, true);
        BuildBase(c.AddLayer("Base"));
        BuildAim(c.AddLayer("Aim"));
        BuildCover(c.AddLayer("Cover"));
        return c;
    }

    static void BuildBase(AnimatorLayer layer)
    {
        layer.AddState(Idle, new AnimationClip("Idle", 2f, loop: true));
        var walk = layer.AddState(Walk, new AnimationClip("Walk", 1f, loop: true));
        var run = layer.AddState(Run, new AnimationClip("Run", 0.7f, loop: true));
        var crouching = layer.AddState(Crouching, new AnimationClip("Crouch", 1.2f, loop: true));
        var hit = layer.AddState(HitState, new AnimationClip("Hit", 0.3f));
        layer.AddState(Death, new AnimationClip("Death", 1f));
        layer.defaultState = Idle;

        layer.AddAnyStateTransition(Death).When(Dead);
        // Dead blocks this, so a hit that lands on a corpse can't pull it out of Death and back to
        // Idle.
        layer.AddAnyStateTransition(HitState).When(Hit).WhenNot(Dead);
        // Index 0 is Idle because it is added first; adding another state before it would hang
        // these two transitions on the wrong one.
        layer.states[0].AddTransition(Crouching).When(Crouch);
        layer.states[0].AddTransition(Walk).WhenGreater(Speed, 0.1f);
        walk.AddTransition(Crouching).When(Crouch);
        walk.AddTransition(Idle).WhenLess(Speed, 0.1f);
        walk.AddTransition(Run).WhenGreater(Speed, RunThreshold);
        run.AddTransition(Crouching).When(Crouch);
        // The gap of 0.2 stops flicker around the threshold: running starts above 3.2 and ends
        // below 3.0, so at 3.1 a walker keeps walking and a runner keeps running.
        run.AddTransition(Walk).WhenLess(Speed, RunThreshold - 0.2f);
        crouching.AddTransition(Idle).WhenNot(Crouch);
        hit.AddTransition(Idle).WithExitTime(1f);
    }

    static void BuildAim(AnimatorLayer layer)
    {
        // Hands placed on the gun (the support grip) follow it through this pass.
        layer.ikPass = true;
        var lowered = layer.AddState(AimLowered, new AnimationClip("AimLowered", 1f, loop: true));
        var raiseClip = new AnimationClip("AimRaise", RaiseSeconds);
        // Sent at the end of the clip, so a raise broken off by AimOut halfway goes to AimLower
        // without announcing the gun as up.
        raiseClip.AddEvent(RaiseSeconds, EnableAimEvent);
        var raise = layer.AddState(AimRaise, raiseClip);
        var aiming = layer.AddState(Aiming, new AnimationClip("Aiming", 1f, loop: true));
        var shooting = layer.AddState(Shooting, new AnimationClip("Shoot", 0.1f));
        var lowerClip = new AnimationClip("AimLower", LowerSeconds);
        lowerClip.AddEvent(LowerSeconds, DisableAimEvent);
        var lower = layer.AddState(AimLower, lowerClip);
        var reloading = layer.AddState(Reloading, new AnimationClip("Reload", ReloadSeconds));
        layer.defaultState = AimLowered;

        layer.AddAnyStateTransition(Reloading).When(Reload);
        // Without the Dead test, a character that died with AimIn still set would lower its gun
        // and raise it again, over and over.
        lowered.AddTransition(AimRaise).When(AimIn).WhenNot(Dead);
        raise.AddTransition(AimLower).When(AimOut);
        raise.AddTransition(Aiming).WithExitTime(1f);
        aiming.AddTransition(AimLower).When(AimOut);
        aiming.AddTransition(AimLower).When(Dead);
        aiming.AddTransition(Shooting).When(Shoot);
        shooting.AddTransition(AimLower).When(AimOut);
        shooting.AddTransition(Aiming).WithExitTime(1f);
        lower.AddTransition(AimLowered).WithExitTime(1f);
        // Returns to AimLowered rather than Aiming, so with AimIn still set the gun goes through
        // AimRaise again: 1.2 s of reloading, then 0.2 s of raising.
        reloading.AddTransition(AimLowered).WithExitTime(1f);
    }

    static void BuildCover(AnimatorLayer layer)
    {
        layer.AddState(NoCover);
        layer.AddState(CoverStandingAimingRight);
        layer.AddState(CoverCrouchingAimingRight);
        layer.AddState(CoverStandingAimingLeft);
        layer.AddState(CoverCrouchingAimingLeft);
        layer.defaultState = NoCover;
        // The five conditions exclude one another, so any mix of the three flags fits exactly one
        // state. InCover with CoverCrouch and CoverRight both false, for example, gives
        // CoverStandingAimingLeft.
        layer.AddAnyStateTransition(NoCover).WhenNot(InCover);
        layer.AddAnyStateTransition(CoverStandingAimingRight).When(InCover).WhenNot(CoverCrouch).When(CoverRight);
        layer.AddAnyStateTransition(CoverCrouchingAimingRight).When(InCover).When(CoverCrouch).When(CoverRight);
        layer.AddAnyStateTransition(CoverStandingAimingLeft).When(InCover).WhenNot(CoverCrouch).WhenNot(CoverRight);
        layer.AddAnyStateTransition(CoverCrouchingAimingLeft).When(InCover).When(CoverCrouch).WhenNot(CoverRight);
    }

    /// <summary>Raises or lowers the aim, setting the two flags the aim layer reads as a pair.</summary>
    public static void SetAim(Animator animator, bool aimIn)
    {
        // The flags must stay opposite: with both true, AimRaise would be entered and left at once
        // for AimLower.
        animator.SetBool(AimOut, !aimIn);
        animator.SetBool(AimIn, aimIn);
    }

    public static bool IsAimUp(Animator animator)
    {
        // Reads the state itself, not the events, so raising, lowering and reloading all count as
        // not up.
        var state = animator.GetCurrentStateInfo(AimLayer);
        return state.IsName(Aiming) || state.IsName(Shooting);
    }
}
