/*
 * Drives the TweenAnimation component as a sliding panel would: play on its own, restart, rewind,
 * run backwards and forwards, complete at once, and animate a caller's value through a custom
 * channel. Each test lets time pass with Run and then checks the position and how often Completed
 * was raised. The panel runs for 0.5 s, so Run(0.6) reliably passes its end.
 */
using TowerSweep.Engine.Tweening;

namespace TowerSweep.Engine.Tests.Tweening;

public class TweenAnimationTests : EngineFixture
{
    static readonly Vector3 Hidden = new(-600, 0, 0);
    static readonly Vector3 Open = new(8, 0, 0);

    /// <summary>
    /// All settings are assigned before the build scope closes, so the component leaves it fully
    /// configured. No ease is set, which is why positions on the way are checked as ranges.
    /// </summary>
    TweenAnimation MakePanel(bool autoPlay = false)
    {
        TweenAnimation anim;
        using (world.BeginBuild())
        {
            anim = new GameObject("area detail panel").AddComponent<TweenAnimation>();
            anim.kind = TweenAnimationKind.LocalMove;
            anim.from = Hidden;
            anim.to = Open;
            anim.duration = 0.5f;
            anim.autoPlay = autoPlay;
            anim.realTime = true;
        }
        return anim;
    }

    [Fact]
    public void Auto_play_runs_it_once_from_its_start_and_raises_completed()
    {
        var panel = MakePanel(autoPlay: true);
        int completed = 0;
        panel.Completed += () => completed++;
        // Stops game time, so the panel can only arrive because it runs in real time.
        Time.timeScale = 0f;
        Step();
        Assert.InRange(panel.transform.LocalPosition.X, -600f, -500f);
        Run(0.6);
        Assert.Equal(Open, panel.transform.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Restart_plays_from_the_start_and_rewind_goes_back_there_paused()
    {
        var panel = MakePanel();
        int completed = 0;
        panel.Completed += () => completed++;
        Run(0.5);
        // Without auto play the panel has not moved, nor even been placed at its start position.
        Assert.Equal(Vector3.Zero, panel.transform.LocalPosition);

        panel.Rewind();
        panel.Restart();
        Run(0.25);
        // Linear motion would stand at −600 + 608 / 2 = −296 by now, so the range also demands a
        // default ease that runs ahead early on.
        Assert.InRange(panel.transform.LocalPosition.X, -200f, 0f);
        // Restarting midway jumps back at once, before a frame passes. The abandoned run raises
        // nothing, hence one completion in the end.
        panel.Restart();
        Assert.Equal(Hidden, panel.transform.LocalPosition);
        Run(0.6);
        Assert.Equal(Open, panel.transform.LocalPosition);
        Assert.Equal(1, completed);

        panel.Rewind();
        Assert.Equal(Hidden, panel.transform.LocalPosition);
        Assert.False(panel.IsPlaying);
        Run(0.6);
        Assert.Equal(Hidden, panel.transform.LocalPosition);
    }

    [Fact]
    public void Backwards_returns_to_the_start_and_forward_goes_to_the_end_again()
    {
        var panel = MakePanel();
        int completed = 0;
        panel.Completed += () => completed++;
        panel.Restart();
        Run(0.6);

        panel.PlayBackwards();
        Run(0.25);
        Assert.InRange(panel.transform.LocalPosition.X, -400f, 0f);
        Run(0.3);
        Assert.Equal(Hidden, panel.transform.LocalPosition);
        // Arriving back at the start does not count as completing; only reaching the far end does.
        Assert.Equal(1, completed);

        panel.Rewind();
        // Already at its start, so playing backwards has nowhere to go and must leave the panel
        // there.
        panel.PlayBackwards();
        Run(0.3);
        Assert.Equal(Hidden, panel.transform.LocalPosition);

        panel.PlayForward();
        Run(0.6);
        Assert.Equal(Open, panel.transform.LocalPosition);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void It_survives_kill_all_and_complete_jumps_to_the_end()
    {
        var panel = MakePanel();
        int completed = 0;
        panel.Completed += () => completed++;
        panel.Restart();
        Run(0.2);
        // Kills the tween under the component while it runs. The component must be able to start a
        // new one afterwards, and the killed run must not count as completed.
        Tweens.KillAll();

        panel.Restart();
        Assert.Equal(Hidden, panel.transform.LocalPosition);
        panel.Complete();
        Assert.Equal(Open, panel.transform.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_custom_channel_tweens_the_callers_value()
    {
        float alpha = 1f;
        var anim = new GameObject("fader").AddComponent<TweenAnimation>();
        anim.autoPlay = false;
        // The getter and setter stand in for a transform, and a single float travels in the x
        // component of from and to. The kind is not set here, so supplying the channel has to be
        // enough.
        anim.UseChannel(() => alpha, v => alpha = v);
        anim.from = new Vector3(1, 0, 0);
        anim.to = Vector3.Zero;
        anim.duration = 0.5f;
        anim.ease = Ease.Linear;
        anim.Restart();
        Run(0.25);
        Assert.InRange(alpha, 0.45f, 0.55f);
        Run(0.3);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void A_custom_kind_without_a_channel_logs_and_does_nothing()
    {
        var anim = new GameObject("fader").AddComponent<TweenAnimation>();
        anim.kind = TweenAnimationKind.Custom;
        // With no channel there is nothing to read or write, so it logs once and leaves no tween
        // running.
        anim.Restart();
        Step();
        Assert.Single(log, l => l.Contains("no channel"));
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
