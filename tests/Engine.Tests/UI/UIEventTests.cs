/*
 * Checks the order and lifetime of UIEvent listeners without a world or UI tree. Each test records
 * calls in a list, so the expected sequence shows who ran and when. Persistent and run-time
 * listeners are kept apart, and the removal methods act on the run-time ones.
 */
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void RemoveAllListeners_keeps_the_scenes_persistent_listeners_which_run_first()
    {
        var calls = new List<string>();
        var onClick = new UIEvent();
        onClick.AddListener(() => calls.Add("code A"));
        onClick.AddPersistentListener(() => calls.Add("scene 1"));
        onClick.AddListener(() => calls.Add("code B"));
        onClick.AddPersistentListener(() => calls.Add("scene 2"));

        onClick.Invoke();
        onClick.RemoveAllListeners();
        onClick.Invoke();

        Assert.Equal(["scene 1", "scene 2", "code A", "code B", "scene 1", "scene 2"], calls);
        Assert.Equal((2, 0), (onClick.PersistentListenerCount, onClick.ListenerCount));
    }

    [Fact]
    public void A_listener_that_rewires_the_event_takes_effect_from_the_next_click()
    {
        var calls = new List<string>();
        var onClick = new UIEvent();
        onClick.AddListener(() =>
        {
            calls.Add("step 1");
            // The running Invoke goes through the listeners it started with, so "sound" is still
            // called after being removed and "step 2" waits for the second click.
            onClick.RemoveAllListeners();
            onClick.AddListener(() => calls.Add("step 2"));
        });
        onClick.AddListener(() => calls.Add("sound"));

        onClick.Invoke();
        onClick.Invoke();

        Assert.Equal(["step 1", "sound", "step 2"], calls);
    }

    [Fact]
    public void RemoveListener_takes_out_one_run_time_listener_only()
    {
        var calls = new List<string>();
        Action sound = () => calls.Add("sound");
        var onClick = new UIEvent();
        // The same delegate is registered both ways, and the single "sound" left after removal
        // comes from the persistent entry.
        onClick.AddPersistentListener(sound);
        onClick.AddListener(sound);
        onClick.AddListener(() => calls.Add("select"));

        onClick.RemoveListener(sound);
        onClick.Invoke();

        Assert.Equal(["sound", "select"], calls);
    }
}
