/*
 * Checks how one scene replaces another, both at once and spread over frames. Two scene
 * definitions supply build steps, each making a room with a Recorder; the constructor loads "hub"
 * (index 0), and the tests then ask for "floor" (index 1). Loads take effect as Step advances the
 * world, so the tests compare the active scene, the recorded callbacks and the count of steps run
 * before and after stepping.
 */
using TowerSweep.Engine;

namespace TowerSweep.Engine.Tests.Core;

public class SceneLoadingTests : EngineFixture
{
    /// <summary>
    /// Static because the scene definitions are created in the base constructor's arguments, where
    /// instance members cannot be reached. The constructor must therefore empty this list for each
    /// test.
    /// </summary>
    static readonly List<string> calls = new();
    static int stepsRun;

    sealed class Rooms(string name, int rooms) : SceneDefinition
    {
        public override string Name => name;

        public override void Describe(List<Action> steps)
        {
            for (int i = 0; i < rooms; i++)
            {
                // A copy for each step: the loop variable is shared by the closures, so without
                // the copy every step run later would see its final value, 12 for the floor.
                int n = i;
                steps.Add(() =>
                {
                    var r = new GameObject($"{name} room {n}").AddComponent<Recorder>();
                    r.calls = calls;
                    r.label = $"{name}{n}";
                    stepsRun++;
                    // Makes twelve steps cost at least 36 ms of real time, longer than a 60 Hz
                    // frame, so a load paced by the clock would differ from one paced by step
                    // count.
                    System.Threading.Thread.Sleep(3);
                });
            }
        }
    }

    public SceneLoadingTests() : base([new Rooms("hub", 1), new Rooms("floor", 12)])
    {
        calls.Clear();
        world.LoadNow(0);
        // Reset after the hub is loaded, so that its one step is not counted with the floor's.
        stepsRun = 0;
    }

    [Fact]
    public void Synchronous_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        var seen = new List<string>();
        SceneManager.sceneLoaded += s => seen.Add(s.name);
        SceneManager.LoadScene(1);
        // LoadScene only records the request; the old scene stays active until the frame is
        // stepped.
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        Step();
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(world.Find("hub room 0"));
        Assert.NotNull(world.Find("floor room 11"));
        Assert.Equal(new[] { "floor" }, seen);
        Assert.Contains("hub0.OnDestroy", calls);
    }

    [Fact]
    public void Held_asynchronous_load_stops_at_0_9_then_replaces_the_scene_keeping_survivors()
    {
        var keeper = new GameObject("loader");
        EngineObject.DontDestroyOnLoad(keeper);
        var loaded = new List<int>();
        SceneManager.sceneLoaded += s => loaded.Add(s.buildIndex);

        var op = SceneManager.LoadSceneAsync(1);
        // With activation held, the load may build everything but must not switch scenes.
        op.allowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            Step();
            progress.Add(op.progress);
        }

        Assert.True(progress.Distinct().Count() > 2, "progress should move over several frames");
        // 0.9 is the ceiling while held; the last tenth comes with activation.
        Assert.Equal(0.9f, op.progress, 4);
        Assert.False(op.isDone);
        Assert.Equal(0, world.ActiveScene.buildIndex);
        // The held scene's objects are neither findable nor awake.
        Assert.Null(world.Find("floor room 0"));
        Assert.DoesNotContain(calls, c => c.StartsWith("floor"));

        op.allowSceneActivation = true;
        Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, world.ActiveScene.buildIndex);
        Assert.Equal(new[] { 1 }, loaded);
        Assert.False(keeper == null);
        Assert.Same(keeper, world.Find("loader"));
        Assert.Equal("floor0.Awake", calls.First(c => c.StartsWith("floor")));
    }

    [Fact]
    public void Allowed_asynchronous_load_builds_a_fixed_few_steps_a_frame_and_wakes_the_scene_on_a_frame_of_its_own()
    {
        var op = SceneManager.LoadSceneAsync(1);
        var builtByFrame = new List<int>();
        // The cap of 20 frames keeps a load that never finishes from looping for ever.
        while (!op.isDone && builtByFrame.Count < 20)
        {
            Step();
            builtByFrame.Add(stepsRun);
        }

        // Three steps a frame build the twelve rooms in four frames; the fifth builds nothing and
        // is when the scene wakes.
        Assert.Equal(new[] { 3, 6, 9, 12, 12 }, builtByFrame);
        Assert.Equal(1, world.ActiveScene.buildIndex);
        Assert.Equal("floor0.Awake", calls.First(c => c.StartsWith("floor")));
    }

    [Fact]
    public void Loading_an_index_outside_the_build_list_logs_and_keeps_the_scene()
    {
        SceneManager.LoadScene(7);
        // A refused asynchronous load still returns an operation, already done after a frame, so a
        // caller waiting on it does not hang. Each bad index logs one line, hence two below.
        var op = SceneManager.LoadSceneAsync(-1);
        Step();
        Assert.True(op.isDone);
        Assert.Equal(0, world.ActiveScene.buildIndex);
        Assert.Equal(2, log.Count(l => l.Contains("not in the build list")));
    }
}
