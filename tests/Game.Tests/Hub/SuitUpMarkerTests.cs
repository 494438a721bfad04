/*
 * Checks how SuitUpManager dresses its list of spots with markers and arrows when it is activated.
 * The test builds three turned spots and two simple templates, fills the manager while it is
 * inactive, then switches it on and inspects the children. Within a spot, child 0 is the marker
 * and child 1, where there is one, the arrow.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Hub;

namespace TowerSweep.Game.Tests.Hub;

public class SuitUpMarkerTests
{
    [Fact]
    public void Every_spot_gets_a_marker_and_all_but_the_second_an_arrow_turned_only_on_the_named_spots()
    {
        using var zones = new Zones();
        // The spots are turned by 30 degrees so that an arrow following its spot can be told from
        // one that ignores it.
        var turned = MathX.Euler(0f, 30f, 0f);
        Transform Spot(string name, float x)
        {
            var spot = new GameObject(name).transform;
            spot.SetPositionAndRotation(new Vector3(x, 0f, 4f), turned);
            return spot;
        }
        var corner = Spot("Corner", 0f);
        var pod = Spot("Pod", 3f);
        var exit = Spot(SuitUpManager.ExitSpot, 6f);
        var host = new GameObject("Suit Up Manager");
        // Inactive before the component is added, so its start-up code waits until the list and
        // templates are filled in.
        host.SetActive(false);
        var manager = host.AddComponent<SuitUpManager>();
        // Order matters: the pod comes second, and that place in the list is the one that gets no
        // arrow.
        manager.particleParentContainers.AddRange([corner, pod, exit]);
        manager.suitUpRoomEntranceParticle = new Template("Marker", parent => new GameObject("Marker", parent));
        manager.arrowParticle = new Template("Arrow", parent => new GameObject("Arrow", parent));

        host.SetActive(true);

        foreach (var spot in new[] { corner, exit })
        {
            Assert.Equal(2, spot.childCount);
            Assert.Equal(Vector3.Zero, spot.GetChild(0).LocalPosition);
            Assert.Equal(new Vector3(0.36046f, 1.49395f, 0.4192f), spot.GetChild(0).LocalScale);
            Assert.Equal(spot.Position, spot.GetChild(1).Position);
        }
        Assert.Equal(1, pod.childCount);
        Assert.Equal(new Vector3(-0.391f, -0.057f, 0.081f), pod.GetChild(0).LocalPosition);
        Assert.Equal(new Vector3(2.170864f, 1.109113f, 2.086308f), pod.GetChild(0).LocalScale);
        // World rotation is checked here: the arrow stays unturned although its spot stands at 30
        // degrees.
        Assert.True(MathX.Angle(Quaternion.Identity, corner.GetChild(1).Rotation) < 0.01f);
        // Local rotation this time: -90 under a spot at 30 degrees leaves the arrow at -60 in the
        // world.
        Assert.True(MathX.Angle(MathX.Euler(0f, -90f, 0f), exit.GetChild(1).LocalRotation) < 0.01f);
        Assert.Same(exit.GetChild(1).gameObject, manager.arrowClone);
    }
}
