/*
 * Builds the jointed body on a bare object and checks its layout and its joints. Parts hang from
 * one another as transforms, so turning a shoulder must carry the elbow and forearm along, and
 * ResetPose must undo it.
 */
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Body;

namespace TowerSweep.Kit.Tests.Body;

public class CharacterBodyTests : KitFixture
{
    [Fact]
    public void Every_part_is_a_drawn_child_and_the_head_tops_out_at_the_height()
    {
        var go = new GameObject("Hero");
        var body = CharacterBody.Build(go, new BodyColors(Color.blue, Color.gray, Color.white, Color.yellow), height: 2f);
        foreach (var part in Enum.GetValues<BodyPart>())
        {
            Assert.True(body.Part(part).IsChildOf(go.transform), $"{part} is not under the character");
            Assert.Same(body.Renderer(part), body.Part(part).gameObject.GetComponent<MeshRenderer>());
        }
        var head = body.Renderer(BodyPart.Head).WorldBounds;
        // The head's top is its centre plus half its height; for a character 2 high it must lie
        // between 1.9 and 2.0.
        Assert.InRange(head.center.Y + 0.5f * body.Renderer(BodyPart.Head).size.Y, 1.9f, 2.0f);
        Assert.NotNull(body.Visor);
        Assert.True(body.Visor!.transform.Position.Z > head.center.Z, "the visor is not on the face");
    }

    [Fact]
    public void Turning_a_joint_swings_the_limb_below_it_and_reset_puts_it_back()
    {
        var body = CharacterBody.Build(new GameObject("Hero"), new BodyColors(Color.blue, Color.gray, Color.white));
        var shoulder = body.Part(BodyPart.UpperArmRight);
        var elbow = body.Part(BodyPart.LowerArmRight);
        // Taken before any joint turns, this is the pose that ResetPose has to restore exactly.
        var hanging = elbow.Position;
        Assert.True(hanging.X > 0, "the right arm is not on the right");

        // Raising the arm straight forward brings the elbow to shoulder height, in front.
        shoulder.LocalRotation = MathX.Euler(-90, 0, 0);
        Assert.Equal(shoulder.Position.Y, elbow.Position.Y, 3);
        Assert.True(elbow.Position.Z > shoulder.Position.Z + 0.25f);
        // The drawn forearm must lie further forward than the elbow, which shows that the turn
        // reached the mesh and not only the joint.
        Assert.True(body.Renderer(BodyPart.LowerArmRight).WorldBounds.center.Z > elbow.Position.Z);

        body.ResetPose();
        Assert.Equal(hanging, elbow.Position);
    }
}
