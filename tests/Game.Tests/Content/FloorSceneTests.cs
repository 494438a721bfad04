using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content.Scenes;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Cover;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Content;

public class FloorSceneTests
{
    [Theory]
    [MemberData(nameof(Floors.Indexes), MemberType = typeof(Floors))]
    public void A_floor_builds_without_errors_with_its_cast_exits_light_and_camera(int index)
    {
        using var host = Floors.Start(index);

        Assert.Empty(host.Errors());
        var player = host.FindWithTag(Tags.Player);
        Assert.NotNull(player);
        Assert.NotNull(player.GetComponent<ThirdPersonController>());
        var companion = host.Require("Companion");
        Assert.Equal(AIBehaviours.FollowPlayer, companion.GetComponent<AIController>()!.behaviour);

        var elevator = host.Require(OfficeKit.ElevatorTriggerName).GetComponent<BoxCollider>();
        Assert.True(elevator is { isTrigger: true });
        var exit = host.FindWithTag(Tags.HostageTarget);
        Assert.True(exit?.GetComponent<BoxCollider>() is { isTrigger: true });

        Assert.Single(host.FindObjects<DirectionalLight>());
        var main = Camera.main;
        Assert.NotNull(main);
        Assert.Same(player.transform, main.GetComponentInParent<ThirdPersonCamera>()!.target);
    }

    [Theory]
    [MemberData(nameof(Floors.Indexes), MemberType = typeof(Floors))]
    public void Cover_lines_stand_clear_of_walls_and_furniture(int index)
    {
        using var host = Floors.Start(index);
        var blocking = new Collider[8];
        foreach (var cover in host.FindObjects<CoverPoint>())
            foreach (float along in new[] { -0.5f, 0f, 0.5f })
            {
                var t = cover.transform;
                var spot = t.Position + t.Right * (along * cover.width) + new Vector3(0f, 1f, 0f);
                int n = PhysicsQuery.OverlapSphere(spot, 0.3f, blocking, ~((1 << Layers.Player) | (1 << Layers.Companion)));
                Assert.True(n == 0, $"cover line at {t.Position} on floor scene {index} runs into '{(n > 0 ? blocking[0].name : "")}'");
            }
    }

    [Fact]
    public void Floors_differ_in_layout_and_colours()
    {
        var layouts = new HashSet<string>();
        var walls = new HashSet<Color>();
        foreach (var index in new[] { 2, 3, 4, 5 })
        {
            using var host = Floors.Start(index);
            var elevator = host.Require(OfficeKit.ElevatorTriggerName).transform.Position;
            var player = host.FindWithTag(Tags.Player)!.transform.Position;
            layouts.Add($"{elevator} {player} {host.FindObjects<CoverPoint>().Count}");
            walls.Add(host.Require("Wall").GetComponent<MeshRenderer>()!.material.color);
        }
        Assert.Equal(4, layouts.Count);
        Assert.Equal(4, walls.Count);
    }
}
