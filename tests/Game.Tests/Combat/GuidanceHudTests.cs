/*
 * Checks the guidance drawn over a running floor: arcs and edge markers for hits, the fading
 * controls hint, and the help panel with its pause. Each test starts a real floor and runs the
 * intro before acting, as the player has control only afterwards. Elements are found by object
 * name, so renaming them in the display breaks these tests.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Combat;

public class GuidanceHudTests
{
    /// <summary>The shooter stands 8 m from the camera at a bearing (clockwise from straight ahead); only ahead is it in view.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    public void A_hit_draws_a_red_arc_towards_the_shooter_and_an_unseen_shooter_is_marked_at_the_edge_for_a_few_seconds(float bearing, bool marked)
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        // Still, and long enough for the shots of the opening seconds to have faded from the display.
        foreach (var ai in host.FindObjects<AIController>()) ai.StopAI();
        host.Run(4);
        var player = host.FindWithTag(KitTags.Player)!;
        var health = player.GetComponent<Health>()!;
        health.maxHealth = 100_000;
        var view = Camera.main!.transform;
        // The view direction is levelled before it is turned, so the bearing is measured on the
        // ground whatever the camera's tilt.
        var way = Vector3.Transform(Vector3.Normalize(view.Forward with { Y = 0f }), MathX.Euler(0f, bearing, 0f));
        var shooter = host.FindAllWithTag(KitTags.Enemy)[0];
        // The shooter must outlast the seconds in which its marks are watched, even if the player
        // fires at it.
        shooter.GetComponent<Health>()!.isImmortal = true;
        shooter.transform.Position = (view.Position + way * 8f) with { Y = player.transform.Position.Y };

        health.TakeDamage(new Damage(1f, shooter, player.transform.Position + Vector3.UnitY, -way));
        host.Step();

        // Turns a clockwise bearing into a screen angle counted anticlockwise from the right: 0
        // gives 90 (up), 90 gives 0 (right), 180 gives -90 (down).
        float onScreen = 90f - bearing;
        var arc = Assert.Single(Shown(host, "Hit Arc"));
        Assert.Equal(onScreen, ArcMiddle(arc), 5f);
        var markers = Shown(host, "Shooter Marker");
        Assert.Equal(marked ? 1 : 0, markers.Count);
        if (marked)
        {
            // Subtracting half the canvas measures the marker from the screen centre, as the angle
            // needs.
            var from = markers[0].rectTransform.anchoredPosition - UISystem.For(host.World).CanvasSize / 2f;
            Assert.Equal(onScreen, MathF.Atan2(from.Y, from.X) * MathX.Rad2Deg, 20f);
        }

        // The arc is gone within a second while the marker stays; three seconds later the marker
        // is gone too.
        host.Run(1);
        Assert.Empty(Shown(host, "Hit Arc"));
        Assert.Equal(marked ? 1 : 0, Shown(host, "Shooter Marker").Count);
        host.Run(3);
        Assert.Empty(Shown(host, "Shooter Marker"));
    }

    /// <summary>
    /// Only a start inside with the tutorial done shows the hint; the street row and the unfinished
    /// tutorial row each rule it out.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(2, false, true, true)]
    // The fight tutorial is the guide while it runs.
    [InlineData(2, false, false, false)]
    public void Once_the_player_takes_over_inside_the_controls_hint_shows_for_a_few_seconds_then_fades_out(int index, bool street, bool tutorialDone, bool hinted)
    {
        using var host = Floors.Start(index, outside: street, tutorialDone: tutorialDone);
        host.Step(10);
        Assert.Null(host.Find("Controls Hint"));

        host.Run(Floors.IntroSeconds);
        var hint = host.Find("Controls Hint")?.GetComponent<CanvasGroup>();
        // A hint that was never created counts as alpha 0.
        Assert.Equal(hinted ? 1f : 0f, hint?.alpha ?? 0f);
        if (!hinted) return;

        // At 8.5 s the hint is partway through its fade, and by 10 s its object can no longer be
        // found.
        host.Run(8.5);
        Assert.InRange(hint!.alpha, 0.05f, 0.95f);
        host.Run(1.5);
        Assert.Null(host.Find("Controls Hint"));
    }

    [Fact]
    public void F1_pauses_the_floor_under_the_controls_panel_and_F1_again_plays_on()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;

        PressHelp(host);
        Assert.NotNull(host.Find("Controls Help Panel"));
        Assert.True(game.isPaused);
        Assert.Equal(0f, Time.timeScale);

        PressHelp(host);
        Assert.Null(host.Find("Controls Help Panel"));
        Assert.False(game.isPaused);
        Assert.Equal(1f, Time.timeScale);
        // Help opened straight from play must not leave the pause panel behind.
        Assert.False(game.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void The_pause_panel_s_question_mark_opens_the_controls_and_closing_them_goes_back_to_the_pause_panel()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        host.Tap("Pause Button");

        host.Tap("Help Button");
        Assert.NotNull(host.Find("Controls Help Panel"));
        Assert.Contains(GuidanceHud.Controls, c => c.action == "Fire");

        host.Tap("Close Help Button");
        Assert.Null(host.Find("Controls Help Panel"));
        // Here the pause began before the help was opened, so closing the help must not end it.
        Assert.True(game.isPaused);
        Assert.True(game.pausePanel!.ActiveSelf);
        host.Tap("Resume Button");
        Assert.False(game.isPaused);
    }

    static void PressHelp(GameHost host)
    {
        // The axis is held for three steps and then released for one, so the next call starts from
        // a released key and counts as a new press.
        VirtualInput.SetAxis(InputAxes.Help, 1f);
        host.Step(3);
        VirtualInput.SetAxis(InputAxes.Help, 0f);
        host.Step();
    }

    /// <summary>
    /// Images switched off, themselves or through a parent, do not count as shown.
    /// </summary>
    static List<Image> Shown(GameHost host, string prefix) =>
        host.FindObjects<Image>().Where(i => i.name.StartsWith(prefix, StringComparison.Ordinal) && i.gameObject.ActiveInHierarchy).ToList();

    // The arc fills clockwise from the top, so its middle lies half its sweep past the top, turned with the image.
    static float ArcMiddle(Image arc)
    {
        var q = arc.transform.LocalRotation;
        // For a turn about Z alone the quaternion holds the sine and cosine of half the angle,
        // hence the doubling.
        float turned = 2f * MathF.Atan2(q.Z, q.W) * MathX.Rad2Deg;
        // A quarter fill with no turn has its middle at 90 - 45 = 45 degrees.
        float middle = 90f - 180f * arc.fillAmount + turned;
        // Wraps into -180 up to 180: 270 becomes 810 % 360 - 180 = -90. Adding 540 keeps the left
        // side of % positive, since in C# the remainder takes its sign.
        return (middle + 540f) % 360f - 180f;
    }
}
