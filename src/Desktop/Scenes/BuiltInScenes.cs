/*
 * Maps command-line names to the built-in scenes. The constants feed both the list behind Has and
 * the switch in Create, so a new scene needs a constant, a list entry and a switch arm.
 */
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Scenes;

/// <summary>The scenes the window can run instead of the game's, by the name the command line uses.</summary>
public static class BuiltInScenes
{
    public const string Primitives = "primitives";
    public const string Mirror = "mirror";
    public const string Benchmark = "benchmark";
    public const string Ui = "ui";
    public const string Sprites = "sprites";
    public const string Effects = "effects";
    public const string Cutscene = "cutscene";
    public const string Sound = "sound";
    public const string Kit = "kit";
    public const string Scan = "scan";

    public static IReadOnlyList<string> Names { get; } = [Primitives, Mirror, Benchmark, Ui, Sprites, Effects, Cutscene, Sound, Kit, Scan];

    /// <summary>
    /// An exact, case-sensitive match: "ui" is found, "UI" is not.
    /// </summary>
    public static bool Has(string name) => Names.Contains(name);

    /// <summary>
    /// Makes a new scene on each call and throws for an unknown name, so ask Has first. A name
    /// listed without an arm here would pass Has and still throw.
    /// </summary>
    public static SceneDefinition Create(string name) => name switch
    {
        Primitives => new PrimitivesScene(),
        Mirror => new MirrorScene(),
        Benchmark => new BenchmarkScene(),
        Ui => new UiScene(),
        Sprites => new SpriteGalleryScene(),
        Effects => new EffectsScene(),
        Cutscene => new CutsceneScene(),
        Sound => new SoundScene(),
        Kit => new TowerSweep.Kit.Playground.KitPlayground(),
        Scan => new ScanScene(),
        _ => throw new ArgumentException($"no built-in scene '{name}'", nameof(name)),
    };
}
