/*
 * Tests the player's aim on a shooting range: what raises it, what blocks it, how long fire
 * outlasts a lost target, and how reloading, hits and recoil affect the view. Targets are placed
 * or switched off, the host is stepped, and the flags of PlayerAim, the kit input and the gun are
 * compared. The pose being requested and the aim being up are separate states: firing waits until
 * the test, or a real animation, reports the aim as up. Many timings sit just either side of the
 * 0.4 s for which a lost target is forgiven.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Combat;

public sealed class AimTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case inherits targets, shots
    /// or timers from another.
    /// </summary>
    readonly AimRange range = new();

    PlayerAim Aim => range.Aim;

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(10f, true)]
    [InlineData(39f, true)]
    [InlineData(41f, false)]
    public void An_enemy_under_the_ray_raises_the_aim_only_within_the_aiming_range(float distance, bool aimed)
    {
        int outlined = 0;
        EnemyScanner.onEnemyOutlinedViaRaycast += () => outlined++;
        range.Target(distance);

        range.host.Step();

        Assert.Equal(aimed, Aim.isInAim);
        Assert.Equal(aimed, range.PoseRequested);
        Assert.Equal(aimed, TutorialManager.isPlayerAimingTut);
        Assert.Equal(aimed ? 1 : 0, outlined);
        // The box is 0.4 deep and centred at the distance, so the ray meets its near face 0.2
        // sooner: a target at 10 is hit at 9.8 from the eye.
        if (aimed) Assert.Equal(AimRange.Eye.Z + distance - 0.2f, range.game.muzzleDir.Z, 3);
        // Locking on does not fire by itself, because the animation has not yet reported the aim
        // as up.
        Assert.Equal(0, range.shots);
    }

    [Theory]
    [InlineData(Layers.Default, true)]
    [InlineData(KitLayers.Cover, false)]
    public void Something_of_the_enemy_mask_in_front_of_the_enemy_blocks_the_aim_and_stops_the_fire(int layer, bool blocks)
    {
        range.Target(20f);
        range.StartFiring();
        // Fire must be under way first, or the blocked case would pass without having stopped
        // anything.
        Assert.True(range.shots > 0);

        range.Target(10f, layer, "Wall");
        range.host.Step();
        // Counted after the step that first sees the wall, so a shot from before it does not spoil
        // the comparison.
        int shots = range.shots;
        range.host.Run(0.3);

        Assert.Equal(!blocks, Aim.isInAim);
        Assert.Equal(!blocks, range.PoseRequested);
        // At 0.3 s the delayed call that lowers the aim is still pending when blocked, and was
        // never scheduled when not.
        Assert.Equal(blocks, Aim.IsInvoking(nameof(PlayerAim.NotAiming)));
        if (blocks) Assert.Equal(shots, range.shots);
        else Assert.True(range.shots > shots);
        // Takes the total to about 0.45 s, past the 0.4 s delay, so the kit input has now been
        // lowered in the blocked case.
        range.host.Run(0.15);
        Assert.Equal(!blocks, range.input.isAimingByInput);
    }

    [Theory]
    [InlineData(0.25, true)]
    [InlineData(0.5, false)]
    public void A_target_lost_for_less_than_0_4_s_keeps_the_fire_going_and_for_longer_stops_it(double lostSeconds, bool firing)
    {
        var target = range.Target(20f);
        range.StartFiring();

        target.SetActive(false);
        range.host.Step();
        // The pose is dropped at once; only the kit input's aim is kept up for the grace time.
        Assert.False(range.PoseRequested);
        range.host.Run(lostSeconds);
        target.SetActive(true);
        range.host.Step();
        int shots = range.shots;
        // Long enough for more shots if the aim survived. After 0.5 s without a target it did not,
        // and since the test does not report the aim as up again, the gun stays silent.
        range.host.Run(0.5);

        Assert.True(range.PoseRequested);
        // Finding the target again must cancel the pending call, or it would lower the aim in the
        // middle of firing.
        Assert.False(Aim.IsInvoking(nameof(PlayerAim.NotAiming)));
        Assert.Equal(firing, range.input.isAimingByInput);
        Assert.Equal(firing, range.shots > shots);
    }

    [Fact]
    public void An_empty_clip_with_an_enemy_in_sight_reloads_once_and_the_aim_comes_back_a_reload_time_after_the_kit_is_done()
    {
        range.gun.ammoCount = 0;
        range.Target(15f);

        range.host.Step();

        Assert.True(Aim.reloadOnce);
        Assert.True(Aim.stopAiming);
        Assert.False(Aim.isInAim);
        Assert.True(range.gun.isReloading);
        Assert.False(range.hud.Crosshair.gameObject.ActiveSelf);
        Assert.False(range.hud.ReloadNowHint.ActiveSelf);
        Assert.True(range.hud.ReloadProgress.gameObject.ActiveSelf);
        Assert.True(range.hud.ReloadingText.ActiveSelf);

        Assert.True(range.host.RunUntil(() => !range.gun.isReloading, 5));
        Assert.Equal(range.gun.clipSize, range.gun.ammoCount);
        // The bar is only about half full when the gun itself is done, as the aim is held back for
        // a further reload time.
        Assert.InRange(range.hud.ReloadProgress.fillAmount, 0.4f, 0.6f);
        // Stops 0.1 s short of that second reload time; the 0.2 s run below then crosses it.
        range.host.Run(range.gun.reloadTime - 0.1);
        Assert.False(Aim.isInAim);
        Assert.True(Aim.stopAiming);

        range.host.Run(0.2);
        Assert.True(Aim.isInAim);
        Assert.False(Aim.reloadOnce);
        // The clip stayed empty for many frames with an enemy in view, yet only one reload was
        // made.
        Assert.Equal(1, range.reloads);
        Assert.True(range.hud.Crosshair.gameObject.ActiveSelf);
        Assert.False(range.hud.ReloadProgress.gameObject.ActiveSelf);
        Assert.False(range.hud.ReloadingText.ActiveSelf);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(5, true)]
    [InlineData(0, true)]
    public void The_reload_button_clicks_and_reloads_only_a_clip_that_is_not_full(int rounds, bool reloads)
    {
        range.gun.ammoCount = rounds;

        range.host.Tap("Reload Button");

        // The click sounds even for the full clip of 12, where no reload follows.
        Assert.Equal(1, range.host.Audio.Count("Button Click"));
        Assert.Equal(reloads, Aim.reloadOnce);
        Assert.Equal(reloads, range.gun.isReloading);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hit_on_the_player_narrows_the_view_for_one_frame_unless_it_comes_while_firing(bool whileFiring, bool narrows)
    {
        if (whileFiring)
        {
            range.Target(20f);
            range.StartFiring();
        }
        var view = range.rig.targetCamera!;
        view.fieldOfView = 60f;

        range.player.GetComponent<Health>()!.TakeDamage(Damage.Plain(5f));
        range.host.Step();
        // The view narrows by 4 × 25 / 60, about 1.67 degrees, so 60 becomes roughly 58.33.
        Assert.Equal(narrows ? 60f - 4f * 25f / 60f : 60f, view.fieldOfView, 3);

        // Set back by hand, so that any further narrowing in the next step would show.
        view.fieldOfView = 60f;
        range.host.Step();
        Assert.Equal(60f, view.fieldOfView);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Firing_jitters_the_aim_point_or_narrows_the_view_and_the_aim_point_rests_once_firing_stops(bool narrowView)
    {
        // This flag picks the effect of firing: true narrows the view, false moves the aim point.
        range.game.cameraState = narrowView;
        var aimPoint = Aim.camPos!;
        // The resting place is noted before any shot, as the offset and the final return are both
        // measured against it.
        var rest = aimPoint.LocalPosition;
        var target = range.Target(20f);
        range.StartFiring();

        var off = aimPoint.LocalPosition - rest;
        Assert.Equal(narrowView, off == Vector3.Zero);
        Assert.InRange(off.Length(), 0f, Aim.shakeAmount);
        Assert.Equal(narrowView ? 60f - 4f * 25f / 60f : 60f, range.rig.targetCamera!.fieldOfView, 3);

        target.SetActive(false);
        // Passes the 0.4 s grace time, so firing has really stopped when the aim point is checked.
        range.host.Run(0.6);
        Assert.Equal(rest, aimPoint.LocalPosition);
    }

    [Fact]
    public void The_aiming_animation_on_its_own_rig_raises_and_lowers_the_kit_inputs_aim_through_its_events()
    {
        range.Target(20f);
        var arms = new GameObject("Arms Rig");
        var animator = arms.AddComponent<Animator>();
        animator.Controller = CharacterAnimations.Shared;
        // This rig has its own animator and reports to the range's input, so here the animation's
        // events do what AimIsUp does by hand elsewhere.
        arms.AddComponent<AimAnimationEvent>().shooterInput = range.input;
        range.host.Step();

        CharacterAnimations.SetAim(animator, true);
        // Checks on both sides of the raise time, 0.05 s before and 0.05 s after, tie the change
        // to the event at that moment.
        range.host.Run(CharacterAnimations.RaiseSeconds - 0.05);
        Assert.False(range.input.isAimingByInput);
        range.host.Run(0.1);
        Assert.True(range.input.isAimingByInput);

        CharacterAnimations.SetAim(animator, false);
        range.host.Run(CharacterAnimations.LowerSeconds + 0.05);
        Assert.False(range.input.isAimingByInput);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void In_cover_the_body_faces_the_aim_for_as_long_as_the_aim_is_up(bool inCover, bool aimUp, bool targetInSight, bool strafes)
    {
        range.game.isCoverActive = inCover;
        var target = range.Target(20f);
        range.host.Step();
        // Reported only after the first step has seen the target, in the order a real raise would
        // follow.
        if (aimUp) range.AimIsUp();
        target.SetActive(targetInSight);
        // Two steps are well inside the grace time, so a target just hidden still leaves the aim
        // up and the body facing it.
        range.host.Step(2);

        Assert.Equal(strafes, range.player.GetComponent<ThirdPersonController>()!.isStrafing);
    }
}
