/*
 * Feeds made-up pad states to PadInput and checks what reaches the game, either as VirtualInput
 * axes or as changes in a hosted floor scene. Tests of the axes call pad.Apply alone and read the
 * value at once. Tests of guns and menus go through Feed or Press, which also step the host so
 * that the game can respond. The constructor sets the owned guns before running the host, because
 * the floor reads them early.
 */
using TowerSweep.Desktop.Input;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;
using TowerSweep.Kit.Player;

namespace TowerSweep.Desktop.Tests;

/// <summary>Recorded gamepad states fed to the window's input layer, since no pad exists under Xvfb.</summary>
public class PadInputTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = 3 });
    readonly PadInput pad;

    public PadInputTests()
    {
        // Guns 0, 2 and 4 owned and 2 in hand, as the shop leaves them; the floor reads them on its second frame.
        foreach (var gun in GunsCatalogue.Guns) gun.gunBought = gun.gunLocked = false;
        foreach (var number in (int[])[0, 2, 4]) GunsCatalogue.Guns[number].gunBought = true;
        PrefsManager.selectedgunValue = 2;
        PrefsManager.selectedgun = GunsCatalogue.Guns[2].gunName;
        pad = new PadInput(host.Input);
        host.Run(5.5);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The state is applied before the step, so the game sees it in that same frame.
    /// </summary>
    void Feed(PadState state)
    {
        pad.Apply(state, Frame);
        host.Step();
    }

    /// <summary>
    /// The empty second frame releases the button, so pressing the same one again counts as a new
    /// press.
    /// </summary>
    void Press(PadButtons button)
    {
        Feed(new PadState(Vector2.Zero, Vector2.Zero, button));
        Feed(default);
    }

    /// <summary>
    /// The second case fits a dead zone of 0.2 with the remaining travel stretched to full range:
    /// (0.6 - 0.2) / 0.8 = 0.5. In the third the stick is only about 0.14 from the centre, so both
    /// axes stay at zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -0.6f, 0f, -0.5f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void The_left_stick_moves_through_the_joystick_axes_past_its_dead_zone(float x, float y, float horizontal, float vertical)
    {
        pad.Apply(new PadState(new Vector2(x, y), Vector2.Zero, PadButtons.None), Frame);
        Assert.Equal(horizontal, VirtualInput.GetAxis(InputAxes.Horizontal), 3);
        Assert.Equal(vertical, VirtualInput.GetAxis(InputAxes.Vertical), 3);

        // A centred stick must clear the axis, or the player would keep walking.
        pad.Apply(default, Frame);
        Assert.Equal(0f, VirtualInput.GetAxis(InputAxes.Horizontal));
    }

    [Fact]
    public void The_right_stick_turns_the_camera_by_the_frames_time_and_the_reload_button_holds_reload()
    {
        // Half a second at full left gives half of TurnDegreesPerSecond, negated. The turn has its
        // own axis, so MouseX stays at zero.
        pad.Apply(new PadState(Vector2.Zero, new Vector2(-1f, 0f), PadButtons.Reload), 0.5f);
        Assert.Equal(-PadInput.TurnDegreesPerSecond * 0.5f, VirtualInput.GetAxis(InputAxes.PadLookX), 3);
        Assert.Equal(0f, VirtualInput.GetAxis(InputAxes.MouseX));
        Assert.Equal(1f, VirtualInput.GetAxis(InputAxes.Reload));
    }

    // Held for two frames: a button that stepped every frame it is down would land two guns on.
    [Theory]
    [InlineData(true, "Longbow")]
    [InlineData(false, "P18C")]
    public void A_shoulder_button_steps_one_gun_a_press(bool right, string inHand)
    {
        // From gun 2 the next owned gun is 4 and the previous is 0; the unowned 1 and 3 are passed
        // over.
        var shoulder = right ? PadButtons.NextGun : PadButtons.PreviousGun;
        Feed(new PadState(Vector2.Zero, Vector2.Zero, shoulder));
        Feed(new PadState(Vector2.Zero, Vector2.Zero, shoulder));
        Feed(default);
        Assert.Equal(inHand, host.FindWithTag(KitTags.Player)!.GetComponent<ShooterManager>()!.rightHandWeaponObject?.Name);
    }

    [Fact]
    public void Start_pauses_the_focus_walks_the_pause_panel_confirm_presses_and_back_closes()
    {
        Press(PadButtons.Start);
        Assert.NotNull(host.Find("Pause Panel"));

        // The first direction pressed only gives the panel its focus, on Resume; the second moves
        // it.
        Press(PadButtons.Down);
        Assert.Equal("Resume Button", MenuFocus.Focused?.name);
        Press(PadButtons.Down);
        // Either lower button will do, since the test does not fix which one the focus picks.
        Assert.Contains(MenuFocus.Focused?.name, new[] { "Home Button", "Pause Restart Button" });
        Press(PadButtons.Up);
        Press(PadButtons.Up);
        Press(PadButtons.Left);
        Assert.Equal("Settings Button", MenuFocus.Focused?.name);

        Press(PadButtons.Confirm);
        Assert.NotNull(host.Find("Settings Screen"));
        // Back closes only the topmost screen, so the settings go first and the pause panel needs
        // a second press.
        Press(PadButtons.Back);
        Assert.Null(host.Find("Settings Screen"));
        Press(PadButtons.Back);
        Assert.Null(host.Find("Pause Panel"));
    }
}
