/*
 * Checks the basics of GameHost that the other tests build on: opening scenes, stepping frames,
 * the device clock, the log, and a fresh start for each run. Much of the engine's state is static
 * (Time, SceneManager, Tags, Singleton instances), so several tests run two hosts in a row and
 * look for leftovers in the second.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hosting;

public class GameHostTests
{
    /// <summary>
    /// A type of its own gives Singleton&lt;Manager&gt; its own static state, apart from the game's
    /// managers.
    /// </summary>
    public sealed class Manager : Singleton<Manager> { }

    [Theory]
    [InlineData(0, "Hub")]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "Floor1")]
    [InlineData(5, "Floor4")]
    public void Every_build_index_opens_its_scene_with_a_main_camera(int index, string name)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = index });
        host.Step();
        Assert.Equal(index, host.ActiveScene);
        Assert.Equal(name, host.World.ActiveScene.name);
        Assert.NotNull(Camera.main);
        Assert.Equal(6, SceneManager.sceneCountInBuildSettings);
    }

    [Fact]
    public void Run_and_run_until_step_whole_frames_of_the_frame_time()
    {
        using var host = GameHost.Start(new GameHostOptions { FrameTime = 0.02 });
        host.Run(2.5);
        // 2.5 seconds at 0.02 per frame is 125 frames.
        Assert.Equal(125, host.Frame);
        Assert.Equal(2.5f, Time.realtimeSinceStartup, 3);

        SceneManager.LoadScene(1);
        Assert.True(host.RunUntil(() => host.ActiveScene == 1, timeoutSeconds: 1));
        // Scene 4 is never loaded, so this runs into its timeout of 0.1 seconds and returns false
        // instead of throwing.
        Assert.False(host.RunUntil(() => host.ActiveScene == 4, timeoutSeconds: 0.1));
    }

    [Fact]
    public void Singleton_finds_a_new_instance_after_the_cached_one_is_destroyed()
    {
        using var host = GameHost.Start();
        Assert.Null(Manager.Instance);

        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);

        EngineObject.Destroy(first.gameObject);
        // Destroy takes effect at the end of the frame, so the first manager is still found until
        // the host steps; only then does the lookup move on to the second.
        Assert.Same(first, Manager.Instance);
        host.Step();
        Assert.Same(second, Manager.Instance);
    }

    [Fact]
    public void Two_hosts_in_a_row_do_not_see_each_others_class_wide_state()
    {
        using (var first = GameHost.Start())
        {
            // If this subscriber outlived the first host, loading a scene in the second would
            // throw.
            SceneManager.sceneLoaded += _ => throw new InvalidOperationException("stale subscriber");
            Time.timeScale = 0.25f;
            new GameObject("m").AddComponent<Manager>();
            Assert.NotNull(Manager.Instance);
            first.Step(10);
        }

        using var second = GameHost.Start();
        Assert.Equal(1f, Time.timeScale);
        // Read before any step, since the count must start at zero and not go on from the ten
        // frames above.
        Assert.Equal(0, Time.frameCount);
        SceneManager.LoadScene(1);
        second.Step();
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void Each_run_starts_with_the_kit_layers_and_the_game_tags_named()
    {
        // Registers an extra tag in a run that ends at once, so the last assertion can show that
        // tags do not carry over.
        using (GameHost.Start()) Tags.Register("Shield");

        using var host = GameHost.Start();
        Assert.Equal("Ragdoll", Layers.LayerToName(KitLayers.Ragdoll));
        Assert.Equal(KitLayers.Companion, Layers.NameToLayer("Companion"));
        // The tag is passed as the message too, so a failure names the one that is missing.
        Assert.All(new[] { KitTags.Player, KitTags.Enemy, GameTags.Hostage, GameTags.HostageTarget }, t => Assert.True(Tags.IsRegistered(t), t));
        Assert.False(Tags.IsRegistered("Shield"));
    }

    [Fact]
    public void Device_clock_starts_at_the_given_time_and_can_be_moved()
    {
        var start = new DateTime(2026, 12, 31, 23, 0, 0);
        using var host = GameHost.Start(new GameHostOptions { StartTime = start });
        host.Run(60);
        // Sixty seconds of frames move the clock from 23:00 to 23:01; the tolerance allows for
        // rounding in the summed frame times.
        Assert.Equal(start.AddMinutes(1), host.Now, TimeSpan.FromMilliseconds(50));
        host.Now = start.AddDays(2);
        Assert.Equal(start.AddDays(2), host.Now, TimeSpan.FromMilliseconds(50));
    }

    [Fact]
    public void Log_lines_of_the_run_are_captured()
    {
        using var host = GameHost.Start();
        Debug.Log("hello from a component");
        Assert.Contains("hello from a component", host.Log);
    }
}
