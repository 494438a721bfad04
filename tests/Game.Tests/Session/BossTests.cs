/*
 * Plays a floor up to the boss's wave, then tests his entrance, his health bar and his movement
 * between covers. BossArrives does the shared work: it clears two waves and hands back the running
 * host, which the calling test then owns and disposes. The entrance test must go through its
 * stages in order, because the title card, the frozen clock and the cutscene camera are there
 * while the entrance shows and gone after it. The cover test samples the boss over time instead.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Tests.Session;

public class BossTests
{
    /// <summary>Floor 4 with an immortal player, shot wave by wave until the last wave, with its boss, comes in.</summary>
    static (GameHost host, GameObject boss) BossArrives()
    {
        var host = Floors.Start(5);
        host.Run(Floors.IntroSeconds);
        host.FindWithTag(KitTags.Player)!.GetComponent<Health>()!.isImmortal = true;
        for (int wave = 1; wave <= 2; wave++)
        {
            foreach (var enemy in host.FindAllWithTag(KitTags.Enemy)) WaveFloor.Shoot(enemy);
            // The tag alone proves nothing, as enemies just shot may still carry it; a living one
            // shows that the next wave is in.
            Assert.True(host.RunUntil(() => host.FindAllWithTag(KitTags.Enemy).Any(e => e.GetComponent<Health>() is { isDead: false }), 6), $"wave {wave} never came");
        }
        return (host, Boss(host) ?? throw new InvalidOperationException("the boss never came"));
    }

    static GameObject? Boss(GameHost host) => host.FindAllWithTag(KitTags.Enemy).FirstOrDefault(e => e.Name == BossLook.Look.name);

    [Fact]
    public void The_boss_enters_under_his_name_and_his_bar_follows_his_health_until_he_dies()
    {
        var (host, boss) = BossArrives();
        using var _ = host;
        var entrance = boss.GetComponent<BossEntrance>()!;
        var health = boss.GetComponent<Health>()!;
        var bar = BossBar.Instance!;
        Assert.True(host.RunUntil(() => entrance.IsShowing, 1), "the boss came in without an entrance");

        Assert.Equal(0f, Time.timeScale);
        var shot = CutsceneCamera.Current!;
        Assert.Equal(BossEntrance.CameraName, shot.Name);
        var chest = boss.transform.Position + new Vector3(0f, 1.4f, 0f);
        var toChest = chest - shot.transform.Position;
        // Half the field of view is the limit to either side of the camera's axis: at 40 degrees
        // he may be up to 20 off.
        Assert.True(MathX.Angle(shot.transform.Forward, toChest) < shot.fieldOfView / 2f, "the entrance looks away from him");
        // The ray stops 0.5 short of his chest, so that something right beside him isn't taken for
        // a wall.
        Assert.False(PhysicsQuery.Raycast(shot.transform.Position, toChest, toChest.Length() - 0.5f, Layers.Mask(Layers.Default, KitLayers.Cover)), "a wall stands between the camera and him");
        Assert.True(bar.titleCard!.ActiveInHierarchy);
        Assert.Equal("MAREK VOSS", bar.titleName!.text);
        Assert.True(bar.bar!.ActiveInHierarchy);
        Assert.Equal("MAREK VOSS", bar.nameLabel!.text);
        Assert.Equal(1f, bar.filler!.fillAmount);

        // Time.timeScale is 0 during the entrance, so its length is taken from the real-time
        // clock.
        float began = Time.realtimeSinceStartup;
        Assert.True(host.RunUntil(() => !entrance.IsShowing, 3));
        Assert.InRange(Time.realtimeSinceStartup - began, 0.5f, 2f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(CutsceneCamera.Current);
        Assert.False(bar.titleCard.ActiveInHierarchy);

        health.TakeDamage(new Damage(health.maxHealth * 0.4f, null, chest, Vector3.UnitZ, BodyPart.Torso));
        host.Step();
        Assert.True(bar.bar.ActiveInHierarchy);
        // The bar is compared with the health's own fraction, not a fixed 0.6, so the check holds
        // however a torso hit is scaled.
        Assert.Equal(health.Fraction, bar.filler.fillAmount, 3);
        // The trail may lag above the filler but must not drop below it.
        Assert.InRange(bar.trail!.fillAmount, bar.filler.fillAmount, 1f);

        WaveFloor.Shoot(boss);
        host.Step(2);
        Assert.False(bar.bar.ActiveInHierarchy);
    }

    [Fact]
    public void The_boss_fights_from_cover_and_moves_from_one_cover_to_another()
    {
        var (host, boss) = BossArrives();
        using var _ = host;
        // He has to outlast up to 20 s of fighting, and the others are shot so that he is the one
        // left to fight.
        boss.GetComponent<Health>()!.isImmortal = true;
        foreach (var enemy in host.FindAllWithTag(KitTags.Enemy).Where(e => e != boss)) WaveFloor.Shoot(enemy);
        // The player stands in the boardroom's doorway, in his sight.
        var player = host.FindWithTag(KitTags.Player)!;
        var body = player.GetComponent<CharacterController>()!;
        // The controller is off while the position is written, so the player is placed there
        // directly instead of being moved by it.
        body.Enabled = false;
        player.transform.Position = new Vector3(-6.2f, 0f, 2.7f);
        body.Enabled = true;
        var ai = boss.GetComponent<AIController>()!;
        var cover = boss.GetComponent<AICover>()!;

        var start = boss.transform.Position;
        float farthest = 0f;
        CoverPoint? foughtFrom = null;
        CoverPoint? movedOnTo = null;
        for (double t = 0; t < 20 && movedOnTo is null; t += 0.25)
        {
            host.Run(0.25);
            // Keeps the largest level distance over the samples, so coming back towards the start
            // doesn't lower it.
            farthest = MathF.Max(farthest, MathX.Flat(boss.transform.Position - start).Length());
            // The first cover counts once he is in the InCover state and at it. After that, a
            // different cover point counts as moving on as soon as it is his current one, whether
            // or not he has reached it.
            if (foughtFrom is null && ai.State == AIState.InCover && cover.IsAtCover) foughtFrom = cover.currentCoverPoint;
            else if (foughtFrom is not null && cover.currentCoverPoint is { } next && next != foughtFrom) movedOnTo = next;
        }

        Assert.True(foughtFrom is not null, "the boss never fought from cover");
        Assert.True(movedOnTo is not null, "the boss stayed behind the same cover");
        Assert.True(farthest > 4f, $"the boss kept within {farthest:0.0} m of where he came in");
    }
}
