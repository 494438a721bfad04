/*
 * Walks the objective pointer through a whole floor and tests the geometry that puts its marker on
 * the screen. The long test moves the player by hand and expects the stages in order: enemies,
 * hostages, rescue zone, elevator, none. Each stage depends on the state the one before it left,
 * so its steps cannot be reordered. HoldStill, Move and AssertPointsAt settle the world for some
 * frames or compare the pointer with a target worked out independently.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

public class ObjectivePointerTests
{
    const float Near = 0.05f;

    [Fact]
    public void The_pointer_leads_from_the_nearest_enemy_to_the_hostages_the_rescue_zone_and_the_elevator()
    {
        using var host = Floors.Start(3);
        host.Run(Floors.IntroSeconds);
        var pointer = host.FindObject<ObjectivePointer>()!;
        var player = host.FindWithTag(KitTags.Player)!;
        // Shooting every wave takes many seconds, and a dead player would end the floor before the
        // later stages.
        player.GetComponent<Health>()!.isImmortal = true;
        // With the enemies standing still, the nearest one worked out below is still the nearest
        // when the pointer is checked.
        HoldStill(host);

        var enemies = host.FindAllWithTag(KitTags.Enemy);
        var nearest = enemies.MinBy(e => Vector3.Distance(e.transform.Position, player.transform.Position))!;
        AssertPointsAt(pointer, ObjectiveStage.Enemies, nearest);
        Assert.NotNull(host.Find("Objective Pointer"));

        WaveFloor.Shoot(nearest);
        host.Step();
        // The list was taken before the shot and still holds the dead enemy, so it has to be left
        // out by hand.
        var next = enemies.Where(e => e != nearest).MinBy(e => Vector3.Distance(e.transform.Position, player.transform.Position))!;
        AssertPointsAt(pointer, ObjectiveStage.Enemies, next);

        while (host.FindAllWithTag(KitTags.Enemy) is { Count: > 0 } left)
        {
            foreach (var enemy in left) WaveFloor.Shoot(enemy);
            // Gives the next wave time to arrive before the loop looks for enemies again; the
            // newcomers then have to be stopped too.
            host.Run(5.5);
            HoldStill(host);
        }
        var hostages = host.FindObjects<HostageManager>().Select(h => h.gameObject).ToList();
        var hostage = hostages.MinBy(h => Vector3.Distance(h.transform.Position, player.transform.Position))!;
        AssertPointsAt(pointer, ObjectiveStage.Hostages, hostage);

        // Beside the hostage, short of the zone: the pointer moves on to the zone and stays there.
        var zone = host.Find(RescueZoneTemplate.Address)!;
        var hostageAt = hostage.transform.Position;
        Move(host, player, hostageAt + Vector3.Normalize(zone.transform.Position - hostageAt) * 2f);
        AssertPointsAt(pointer, ObjectiveStage.RescueZone, zone, height: pointer.placeHeight);
        // A negative length leads away from the zone, 8 units to the hostage's far side. The stage
        // must not fall back to the hostages once it has moved on.
        Move(host, player, hostageAt + Vector3.Normalize(zone.transform.Position - hostageAt) * -8f);
        Assert.Equal(ObjectiveStage.RescueZone, pointer.Stage);

        Move(host, player, zone.transform.Position);
        Assert.Equal(HostageRescueZoneTrigger.NextFloorObjective, GameManager.Instance!.objectivePanelTxt!.text);
        AssertPointsAt(pointer, ObjectiveStage.Elevator, GameManager.Instance.ElevatorEntranceParticleSpawnPoint!.gameObject, height: pointer.placeHeight);

        Move(host, player, host.Find(OfficeKit.ElevatorTriggerName)!.transform.Position);
        Assert.True(GameManager.Instance.FloorEnd.IsOver);
        Assert.Equal(ObjectiveStage.None, pointer.Stage);
        Assert.Null(host.Find("Objective Pointer"));
    }

    [Fact]
    public void In_the_street_the_green_markers_lead_and_the_pointer_shows_nothing()
    {
        using var host = Floors.Start(2, outside: true);
        host.Run(Floors.IntroSeconds);
        var game = GameManager.Instance!;
        Assert.True(game.buildingExterior!.ActiveSelf);
        // The display itself is on, so the missing pointer is not merely hidden along with it.
        Assert.True(game.playerUI!.ActiveSelf);
        Assert.Equal(ObjectiveStage.None, host.FindObject<ObjectivePointer>()!.Stage);
        Assert.Null(host.Find("Objective Pointer"));
    }

    /// <summary>A view at the origin looking along +z, on a 16:9 canvas whose markers keep 100 units from every edge.</summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true, 960f, 540f)]      // straight ahead: the centre
    [InlineData(0f, 0f, -10f, false, 960f, 100f)]    // straight behind: the bottom edge's middle
    [InlineData(-3f, 0f, -10f, false, double.NaN, 100f)] // behind and to the left: the bottom edge, left of the middle
    [InlineData(30f, 0f, 10f, false, 1820f, 540f)]   // far right ahead: the right edge at eye height
    [InlineData(0f, 0f, 0f, false, 960f, 100f)]      // on the eye: no way to tell, so below
    public void A_point_lands_where_it_is_drawn_or_on_the_edge_of_the_marker_area_on_its_side(float x, float y, float z, bool onScreen, double edgeX, float edgeY)
    {
        var canvas = new Vector2(1920f, 1080f);
        // The area runs from 100 to 1820 across and from 100 to 980 up. Y grows upwards, so the
        // rows that expect 100 mean the bottom edge.
        var area = Engine.UI.Rect.MinMax(new Vector2(100f), canvas - new Vector2(100f));
        var at = ScreenEdge.Place(Vector3.Zero, Quaternion.Identity, 60f, new Vector3(x, y, z), canvas, area);

        Assert.Equal(onScreen, at.OnScreen);
        Assert.Equal(edgeY, at.Position.Y, 0.5f);
        // NaN marks the row whose exact X is left open: it must lie left of the middle at 960,
        // with the angle turned to the left of straight down, which is -90.
        if (double.IsNaN(edgeX))
        {
            Assert.InRange(at.Position.X, 100f, 959f);
            Assert.InRange(at.Degrees, -180f, -90.5f);
        }
        else Assert.Equal((float)edgeX, at.Position.X, 0.5f);
        if (!onScreen) Assert.True(area.Contains(at.Position), $"{at.Position} is off the marker area");
    }

    static void HoldStill(GameHost host)
    {
        foreach (var ai in host.FindObjects<AIController>()) ai.StopAI();
        host.Step();
    }

    static void Move(GameHost host, GameObject player, Vector3 to)
    {
        // The player is set down at the spot without walking there; the frames after it let the
        // zone triggers and the pointer notice.
        player.transform.Position = to;
        host.Step(3);
    }

    static void AssertPointsAt(ObjectivePointer pointer, ObjectiveStage stage, GameObject target, float? height = null)
    {
        Assert.Equal(stage, pointer.Stage);
        // Without a height the target counts as a character; places such as the zone and the
        // elevator pass placeHeight instead.
        var expected = target.transform.Position + Vector3.UnitY * (height ?? pointer.characterHeight);
        Assert.True(Vector3.Distance(expected, pointer.Target) < Near, $"pointing at {pointer.Target}, not at {target.Name} ({expected})");
    }
}
