/*
 * Checks how the third-person camera copes with what stands around the player. Each test starts
 * from `StandingPlayer`, which settles the rig on a floor at its full distance, then adds walls or
 * bystanders and lets the world run. The checks read the rig's distance, the eye's position, the
 * fade of the characters' renderers and, for shooting, the health of those in the line of fire.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Kit.Tests.Player;

/// <summary>The player at the origin facing +z, the camera over the right shoulder, 3 m back: what walls and bystanders do to the view.</summary>
public class CameraViewTests : KitFixture
{
    /// <summary>
    /// 3 m back and 0.5 m to the side, so about 3.04 m.
    /// </summary>
    static readonly float FullDistance = MathF.Sqrt(3f * 3f + 0.5f * 0.5f);

    (GameObject player, ThirdPersonCamera rig, Transform eye) StandingPlayer()
    {
        Wall(new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        var (player, rig) = PlayerWithCamera();
        // Turned off so that the rig does not swing the view by itself while a test measures it.
        rig.autoBehindTarget = false;
        Step(10);
        return (player, rig, rig.targetCamera!.transform);
    }

    /// <summary>
    /// An enemy without a gun and with its AI disabled, so it stays where the test puts it.
    /// </summary>
    static GameObject Bystander(Vector3 at)
    {
        var enemy = Enemy(at, gun: null);
        enemy.GetComponent<AIController>()!.Enabled = false;
        return enemy;
    }

    static MeshRenderer[] Shapes(GameObject character) => character.GetComponentsInChildren<MeshRenderer>().ToArray();

    [Theory]
    [InlineData(-1.5f, null, false)]
    [InlineData(-0.45f, null, true)]
    [InlineData(-0.45f, 0.45f, true)]
    public void A_wall_behind_pulls_the_camera_in_at_once_on_the_players_side_and_once_it_is_gone_the_camera_eases_back_out(
        float behindFace, float? rightFace, bool bodyFades)
    {
        // The wall is 0.3 thick and centred 0.15 beyond the given face: for -1.5 the centre is at
        // z -1.65 and the near side at -1.5. The right wall is placed the same way along x.
        var (player, rig, eye) = StandingPlayer();
        Assert.Equal(FullDistance, rig.Distance, 0.05f);
        Assert.All(Shapes(player), r => Assert.Equal(1f, r.fade));

        var behind = Wall(new Vector3(0f, 1.5f, behindFace - 0.15f), new Vector3(8f, 3f, 0.3f));
        var right = rightFace is { } x ? Wall(new Vector3(x + 0.15f, 1.5f, 0f), new Vector3(0.3f, 3f, 8f)) : null;
        Step();
        // Checked after a single step, because pulling in must not be eased: a gradual move would
        // show frames from behind the wall.
        Assert.True(eye.Position.Z > behindFace, $"the first frame after the wall shows the camera behind it at {eye.Position}");
        Run(0.5);
        Assert.True(eye.Position.Z > behindFace, $"camera at {eye.Position} behind the wall at z {behindFace}");
        if (rightFace is { } face) Assert.True(eye.Position.X < face, $"camera at {eye.Position} behind the wall at x {face}");
        Assert.InRange(rig.Distance, rig.minDistance - 1e-3f, FullDistance - 1f);
        // At -1.5 the camera still has room and the body stays fully solid; at -0.45 it is so
        // close that the body must be nearly gone.
        Assert.All(Shapes(player), r => Assert.True(bodyFades ? r.fade < 0.2f : r.fade == 1f, $"{r.name} shows {r.fade}"));

        behind.SetActive(false);
        right?.SetActive(false);
        float pressed = rig.Distance;
        Step();
        // One frame after the walls go, the distance may grow by at most 0.5, so a jump straight
        // back to about 3.04 fails here.
        Assert.InRange(rig.Distance, pressed, pressed + 0.5f);
        Run(2);
        Assert.Equal(FullDistance, rig.Distance, 0.05f);
        Assert.All(Shapes(player), r => Assert.Equal(1f, r.fade));
    }

    [Fact]
    public void A_character_between_the_camera_and_the_player_is_faded_while_it_stands_there_and_one_further_on_stays_solid()
    {
        var (_, rig, _) = StandingPlayer();
        var between = Bystander(new Vector3(0.3f, 0f, -1.6f));
        var ahead = Bystander(new Vector3(1.5f, 0f, 6f));
        Run(0.5);
        Assert.All(Shapes(between), r => Assert.Equal(CameraFader.InBetweenAlpha, r.fade, 0.01f));
        Assert.All(Shapes(ahead), r => Assert.Equal(1f, r.fade));

        var fade = between.GetComponent<CameraFade>()!;
        // The counter is cumulative for this thread, so the difference covers the loop alone. The
        // component is looked up beforehand, and the half second already run keeps first-use
        // allocations out of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            rig.LateUpdate();
            fade.LateUpdate();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        between.transform.Position = new Vector3(-6f, 0f, -1.6f);
        Run(0.5);
        Assert.All(Shapes(between), r => Assert.Equal(1f, r.fade));
    }

    [Fact]
    public void With_the_camera_pulled_in_the_shot_goes_to_what_is_under_the_crosshair_not_to_whoever_stands_behind_the_player()
    {
        var (player, _, eye) = StandingPlayer();
        // The wall's near face is at z -2.2, so the camera ends up between it and -1.2, with the
        // bystander at -1.1 standing between the camera and the player.
        Wall(new Vector3(0f, 1.5f, -2.35f), new Vector3(8f, 3f, 0.3f));
        var gun = GunBuilder.Build("Pistol", GunShape.Pistol);
        CharacterBuilder.Equip(player, gun, CharacterBuilder.RightHand(player));
        var behind = Bystander(new Vector3(0.5f, 0f, -1.1f)).GetComponent<Health>()!;
        var target = Bystander(new Vector3(0.6f, 0f, 9f)).GetComponent<Health>()!;
        Run(0.5);
        Assert.True(eye.Position.Z is > -2.2f and < -1.2f, $"camera at {eye.Position}");

        VirtualInput.SetAxis("Fire1", 1f);
        // The gun fires once the aim is up, so the wait covers the raise plus 0.6 s for shots to
        // leave and arrive.
        Run(CharacterAnimations.RaiseSeconds + 0.6);
        VirtualInput.SetAxis("Fire1", 0f);
        Assert.True(target.currentHealth < target.maxHealth, "the target under the crosshair is hit");
        Assert.Equal(behind.maxHealth, behind.currentHealth);
    }
}
