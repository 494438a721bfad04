/*
 * Checks the pulse that outlines enemies coming into view: how its line settings change over time,
 * what may start it and which enemies are drawn. The constructor runs before each test and puts
 * the outline renderer and the scanner on the main camera of a bare floor. Tests then move enemies
 * between InView and BehindCamera, step the host so that the scanner notices, and read the
 * renderer through Settings.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Combat;

public class ScannerTests : IDisposable
{
    static readonly Vector3 InView = new(0f, 0f, 6f);
    static readonly Vector3 BehindCamera = new(0f, 0f, -30f);

    readonly GameHost host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
    readonly OutlineRenderer outlines;

    public ScannerTests()
    {
        var camera = host.Find("Main Camera")!;
        outlines = camera.AddComponent<OutlineRenderer>();
        camera.AddComponent<EnemyScanner>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    GameObject Enemy(Vector3 at)
    {
        var enemy = AssetCatalog.Current.InstantiateAsync(EnemyTemplates.AddressOf(NPCType.Npc1)).WaitForCompletion()!;
        enemy.transform.Position = at;
        return enemy;
    }

    /// <summary>
    /// Gives null once the outline has been removed, which is how the death test tells a removed
    /// outline from one that is merely not drawn.
    /// </summary>
    static Outline? OutlineOf(GameObject enemy) => enemy.GetComponentInChildren<Outline>();

    (float, float, float) Settings => (outlines.lineThickness, outlines.lineIntensity, outlines.fillAmount);

    [Fact]
    public void The_pulse_flashes_blanks_and_holds_a_thin_line_for_3_s_of_real_time_while_the_game_is_paused()
    {
        Assert.Equal((0f, 0f, 0f), Settings);
        // With game time stopped, only real time can move the pulse through its stages.
        Time.timeScale = 0f;
        Enemy(InView);

        host.Step();
        Assert.True(EnemyScanner.enemyOulined);
        Assert.Equal((1.25f, 10f, 0.4f), Settings);
        // Counted from the flash, the checks fall at 0.07 s (blank), 0.12 s (thin line), 3.02 s
        // (line still held) and 3.17 s (all off).
        host.Run(0.07);
        Assert.Equal((0f, 0f, 0f), Settings);
        host.Run(0.05);
        Assert.Equal((2f, 0.5f, 0f), Settings);
        host.Run(2.9);
        Assert.Equal((2f, 0.5f, 0f), Settings);
        host.Run(0.15);
        Assert.Equal((0f, 0f, 0f), Settings);
        Assert.False(EnemyScanner.enemyOulined);
    }

    [Fact]
    public void Enemies_coming_into_view_during_a_pulse_run_no_second_one_and_the_next_after_it_starts_anew()
    {
        Enemy(InView);
        Enemy(InView + new Vector3(1.5f, 0f, 0f));
        host.Step();
        host.Run(1.0);
        // The late enemy spends a frame behind the camera first, so that it really comes into view
        // one second into the running pulse.
        var late = Enemy(BehindCamera);
        host.Step();
        late.transform.Position = InView + new Vector3(-1.5f, 0f, 0f);
        host.Step();

        // This is about 3.2 s after the pulse began. Had the late enemy restarted it at 1 s, it
        // would still be running now.
        host.Run(2.2);
        Assert.False(EnemyScanner.enemyOulined);

        // Leaving the view and returning after the pulse has ended must bring the flash values
        // back.
        late.transform.Position = BehindCamera;
        host.Step();
        late.transform.Position = InView + new Vector3(-1.5f, 0f, 0f);
        host.Step();
        Assert.Equal((1.25f, 10f, 0.4f), Settings);
    }

    [Fact]
    public void The_aim_ray_starts_a_pulse_only_when_none_runs()
    {
        host.Step();
        EnemyScanner.RaiseEnemyOutlinedViaRaycast();
        Assert.Equal((1.25f, 10f, 0.4f), Settings);
        // At 0.1 s the pulse is in its blank stage, so a restart by the second call would show up
        // as the flash values.
        host.Run(0.1);
        EnemyScanner.RaiseEnemyOutlinedViaRaycast();
        Assert.Equal((0f, 0f, 0f), Settings);
    }

    [Fact]
    public void An_outline_is_drawn_only_in_view_and_a_death_removes_the_dead_enemys_alone()
    {
        var dying = Enemy(InView);
        var living = Enemy(BehindCamera);
        host.Step();
        Assert.True(OutlineOf(dying)!.drawn);
        Assert.False(OutlineOf(living)!.drawn);

        living.transform.Position = InView + new Vector3(2f, 0f, 0f);
        host.Step();
        Assert.True(OutlineOf(living)!.drawn);

        var at = dying.transform.Position + new Vector3(0f, 1.2f, 0f);
        // The damage is far beyond an enemy's health, and the two steps after it give the removal
        // time to happen.
        dying.GetComponent<Health>()!.TakeDamage(new Damage(10_000f, null, at, Vector3.UnitZ, BodyPart.Torso));
        host.Step(2);
        Assert.Null(OutlineOf(dying));
        Assert.Null(dying.GetComponent<HitReaction>());
        Assert.NotNull(OutlineOf(living));
        Assert.NotNull(living.GetComponent<HitReaction>());
    }

    [Fact]
    public void An_enemy_coming_into_view_while_the_player_is_dead_is_outlined_without_a_pulse()
    {
        var player = new GameObject("Player").AddComponent<Health>();
        player.TakeDamage(new Damage(10_000f, null, Vector3.Zero, Vector3.UnitZ, BodyPart.Torso));
        // The manager is handed a player who is already dead, before the enemy comes into view.
        new GameObject("Game Manager").AddComponent<GameManager>().playerHealthController = player;
        var enemy = Enemy(BehindCamera);
        host.Step();
        enemy.transform.Position = InView;
        host.Step();

        Assert.True(OutlineOf(enemy)!.drawn);
        Assert.False(EnemyScanner.enemyOulined);
    }
}
