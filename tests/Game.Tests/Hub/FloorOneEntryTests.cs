/*
 * Plays floor 1 through a simulated host, from the street at dusk to the lobby behind the doors.
 * StartOutside boots a host whose build list holds a StreetFloor, and WalkUntil pushes the
 * player's CharacterController towards the building until a condition holds. The floor's build
 * count shows when a background reload has been asked for, while the active scene shows when that
 * reload has taken over. Light is judged against Dusk and Interior, two ambient colours that
 * AmbientOf reads from RenderSettings itself.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

public class FloorOneEntryTests
{
    const float WalkSpeed = 4f;

    /// <summary>
    /// The runtime may put off these initialisers until a field is first read, possibly in the
    /// middle of a test, so AmbientOf has to leave the render settings as it found them.
    /// </summary>
    static readonly Color Dusk = AmbientOf(RenderSettings.UseDusk);
    static readonly Color Interior = AmbientOf(RenderSettings.UseInterior);

    /// <summary>
    /// Applies a preset just long enough to read its ambient colour, then puts back the ambient and
    /// background colours it saved beforehand.
    /// </summary>
    static Color AmbientOf(Action use)
    {
        var (ambient, background) = (RenderSettings.ambientLight, RenderSettings.backgroundColor);
        use();
        var chosen = RenderSettings.ambientLight;
        (RenderSettings.ambientLight, RenderSettings.backgroundColor) = (ambient, background);
        return chosen;
    }

    /// <summary>
    /// StartScene 2 has to match the slot where StreetFloor.BuildList puts the floor. One frame
    /// runs before the caller gets the host.
    /// </summary>
    static GameHost StartOutside(StreetFloor floor)
    {
        var host = GameHost.Start(new GameHostOptions { StartScene = 2, Scenes = StreetFloor.BuildList(floor) });
        host.Step();
        return host;
    }

    /// <summary>
    /// Throws when no player can be found by tag, as happens between entering the building and the
    /// interior taking over. Code that expects that gap asks FindWithTag itself.
    /// </summary>
    static GameObject Player(GameHost host) => host.FindWithTag(KitTags.Player) ?? throw new InvalidOperationException("no player shown");

    /// <summary>Walks the player straight at the building until the condition holds.</summary>
    static bool WalkUntil(GameHost host, Func<bool> condition, double timeoutSeconds = 15)
    {
        // Fetched once for the whole walk, so the condition must hold before a reload replaces the
        // player this controller belongs to.
        var controller = Player(host).GetComponent<CharacterController>()!;
        // Distance for one frame: with a frame time of 0.02 s, 4 units a second gives 0.08 units
        // along +Z.
        var stride = new Vector3(0f, 0f, WalkSpeed * (float)host.Options.FrameTime);
        return host.RunUntil(() =>
        {
            // Checked before the move, so the player stops where the condition first held.
            if (condition()) return true;
            controller.Move(stride);
            return false;
        }, timeoutSeconds);
    }

    static DirectionalLight? Sun(GameHost host) => RenderRegistry.Of(host.World).Sun;

    [Fact]
    public void Floor_1_opens_on_the_street_at_dusk_with_the_way_in_marked()
    {
        var floor = new StreetFloor();
        using var host = StartOutside(floor);

        Assert.NotNull(host.Find(BuildingExterior.RootName));
        Assert.Null(host.Find("Building Interior"));
        Assert.Null(host.Find("Wave System"));
        Assert.NotNull(host.Find("Path Markers"));
        Assert.NotNull(host.Find("Path Arrows"));
        Assert.Equal(BuildingExterior.PlayerStart, Player(host).transform.Position);
        // The zone and the arrow are children of the entrance, so hiding that one object takes
        // both away.
        var entrance = host.Find("Entrance")!.transform;
        Assert.Same(entrance, host.Find("Entrance Green Zone")!.transform.parent);
        Assert.Same(entrance, host.Find("Entrance Arrow")!.transform.parent);
        Assert.True(host.FindObject<GameManager>()!.exteriorCutscene!.IsPlaying);
        Assert.NotNull(host.Find("Exterior Cutscene Camera"));
        Assert.Equal(Dusk, RenderSettings.ambientLight);
        Assert.Equal("Dusk Sun", Sun(host)!.name);

        // Five seconds is enough for the exterior cut-scene to end and take its camera with it.
        host.Run(5);

        Assert.Null(host.Find("Exterior Cutscene Camera"));
        Assert.False(host.FindObject<GameManager>()!.exteriorCutscene!.IsPlaying);
    }

    /// <summary>
    /// The first case walks over the spot that starts the background reload and then on to the
    /// doors. The second lands straight in the entrance trigger, so the entry itself has to bring
    /// the reload about.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walking_in_through_the_doors_reloads_floor_1_inside(bool alongTheStreet)
    {
        var floor = new StreetFloor();
        using var host = StartOutside(floor);
        // Kept for a comparison by reference: the reload builds the same StreetFloor again, so its
        // name could not tell the two scenes apart.
        var outside = host.World.ActiveScene;
        host.Run(5);

        if (alongTheStreet)
        {
            Assert.True(WalkUntil(host, () => FadeLoadScene.Instance!.isBackgroundSceneLoading));
            Assert.InRange(Player(host).transform.Position.Z, -2.5f, 0f);
            Assert.Equal(2, floor.builds);
            // The second build calls RenderSettings.UseInterior while the player is still on the
            // street. The wait gives that colour time to leak, and dusk must still be showing
            // afterwards.
            host.Run(0.5);
            Assert.Equal(Dusk, RenderSettings.ambientLight);
            Assert.True(WalkUntil(host, () => GameManager.hasEntererdBuilding));
        }
        else
        {
            // Y is set to 0 so the player stands on the ground and not at the height of the
            // trigger's centre.
            Player(host).transform.Position = host.Find("Entrance Trigger")!.transform.Position with { Y = 0f };
            host.Step();
        }

        Assert.True(GameManager.hasEntererdBuilding);
        Assert.Null(host.FindWithTag(KitTags.Player));
        Assert.Null(host.Find("Path Markers"));
        Assert.Null(host.Find("Entrance"));
        Assert.True(host.RunUntil(() => !ReferenceEquals(host.World.ActiveScene, outside), timeoutSeconds: 5));
        host.Step();

        // One build for the street and one for the interior, whichever way the player came:
        // entering after the walk reuses the reload already under way.
        Assert.Equal(2, floor.builds);
        Assert.NotNull(host.Find("Building Interior"));
        Assert.NotNull(host.Find("Wave System"));
        Assert.Null(host.Find(BuildingExterior.RootName));
        Assert.Equal(new Vector3(1.66f, 0f, 6.83f), Player(host).transform.Position);
        // The static flag outlives a scene, so the interior has to clear it after the swap.
        Assert.False(GameManager.hasEntererdBuilding);
        Assert.True(host.FindObject<GameManager>()!.interiorCutscene!.IsPlaying);
        Assert.Equal(Interior, RenderSettings.ambientLight);
        Assert.Equal(StreetFloor.InteriorSun, Sun(host)!.name);
    }
}
