/*
 * Tests enemies from spawn to release: how a skill table row sets health, behaviour, speed and
 * gun, when the AI starts, and what a death sets off. Most tests start a WaveFloor from a string
 * or generator describing the waves, call Settle so that the enemies are present, then shoot or
 * inspect them. The death tests depend on exact timing, so their steps and run lengths must stay
 * in order. The table tests change entries or add resources before the enemies load, since later
 * changes would come too late for them. The last test skips spawning and calls LoadNPCData on a
 * handler directly.
 */
using TowerSweep.Game.Combat;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Session;

public class EnemyTests
{
    static NPCHandler Handler(GameObject enemy) => enemy.GetComponent<NPCHandler>()!;

    [Fact]
    public void An_enemy_death_raises_its_slots_in_order_pushes_its_parts_and_lays_them_on_the_dead_body_layer()
    {
        using var floor = WaveFloor.Start("11");
        floor.Settle();
        // Handlers on several classes write to this one list, which is what lets the order between
        // their events be compared.
        var order = new List<string>();
        NPCWaveSystem.OnNextWave += () => order.Add("next wave");
        NPCWaveSystem.onEnemyKilled += () => order.Add("enemy killed");
        EnemyCameraDetection.onEnemyHealthZero += () => order.Add("health zero");
        TutorialManager.OnFirstEnemyKilledTutorial += () => order.Add("tutorial");
        Ragdoll.EnemyKilled += t => order.Add("drop at " + t.name);
        NPCHandler.onEnemyDead += () => order.Add("enemy dead");
        NPCHandler.onEnemyDeadWeaponDrop += () => order.Add("weapon drop");
        floor.game.bulletHitDirection = new Vector3(10f, 0f, 0f);
        var enemy = floor.Enemies[0];
        var parts = enemy.GetComponent<BodyRig>()!.Rigidbodies;

        WaveFloor.Shoot(enemy);

        // The weapon drop is missing from this list on purpose: it must come on the next step, not
        // within the shot itself.
        Assert.Equal(["next wave", "enemy killed", "health zero", "tutorial", "drop at " + enemy.Name, "enemy dead"], order);
        Assert.Equal(0.6f, Time.timeScale);
        Assert.All(parts, p => Assert.Equal(KitLayers.DeadBody, p.gameObject.layer));
        // The push acts as an impulse of 4 along the hit direction, so a part of mass 2 leaves at
        // 2 and one of mass 4 at 1. This has to be read before the parts are given their later
        // mass of 200.
        Assert.All(parts, p => Assert.Equal(4f / p.mass, p.velocity.X, 3));
        Assert.Equal(1, floor.waves.KillEnemyCounter);

        floor.host.Step();
        Assert.Equal("weapon drop", order[^1]);
        Assert.Equal(7, order.Count);
        // Gravity and the heavy mass come after a delay: no part has them one step after the
        // death, and all do 0.35 s later.
        Assert.DoesNotContain(parts, p => p.mass == 200f);
        floor.host.Run(0.35);
        Assert.All(parts, p => Assert.True(p.useGravity && p.mass == 200f));
    }

    [Fact]
    public void Dead_enemies_are_released_5_s_after_their_own_deaths_even_when_another_dies_in_between()
    {
        using var floor = WaveFloor.Start("111");
        floor.Settle();
        floor.game.timeScale = 1f; // no slow motion, so real and game seconds agree
        var (first, second) = (floor.Enemies[0], floor.Enemies[1]);

        WaveFloor.Shoot(first);
        floor.host.Run(2);
        WaveFloor.Shoot(second);
        // The first enemy has now been dead for 4.9 s and the second for 2.9 s. The next 0.2 s
        // takes only the first past its 5 s.
        floor.host.Run(2.9);
        Assert.False(first.IsDestroyed);
        floor.host.Run(0.2);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        // Brings the second enemy to 4.9 s after its own death, so a timer restarted or shared
        // between deaths would show up here or at the next check.
        floor.host.Run(1.8);
        Assert.False(second.IsDestroyed);
        floor.host.Run(0.2);
        Assert.True(second.IsDestroyed);
        Assert.Single(floor.Enemies);
    }

    [Fact]
    public void Every_enemy_present_voices_each_death_once_on_its_own_source()
    {
        using var floor = WaveFloor.Start("123");
        floor.Settle();
        // Taken before the shot, in enemy order. The plays must match this list exactly, so one
        // death gives three sounds, one from each enemy, including the one that died.
        var voices = floor.Enemies.Select(e => Handler(e).enemyAudioSrc).ToList();

        WaveFloor.Shoot(floor.Enemies[1]);
        floor.host.Step(2);

        var deaths = floor.host.Audio.PlaysOf(GameSounds.NpcDeath.name);
        Assert.Equal(voices, deaths.Select(p => p.source));
    }

    [Fact]
    public void The_boss_at_score3_plays_by_entry_2_of_its_table_with_a_rifle_in_hand()
    {
        // The boss is put in the second wave because enemies of wave 0 stand idle until the intro
        // is over, and the last check needs a running AI.
        var generator = WaveFloor.Generator(4, "E", "B");
        generator.npcWavetype[1].nPCCharacteristics[0].nPCSkillScore = NPCSkillScore.score3;
        using var floor = WaveFloor.Start(generator, _ => { });
        floor.Settle();
        floor.Kill(1);
        var boss = Assert.Single(floor.Enemies);
        var handler = Handler(boss);
        // Rows are matched by the numeric value of the score, and score3 is 2.
        var entry = Resources.Load<NPCSkillScoreType>("NPCTypes/Boss")!.skillScore.Single(s => s.skillNo == 2);

        // The handler holds the loaded table itself and not a copy, so a change made through one
        // enemy would reach the others that use it.
        Assert.Same(handler.nPCSkillType, Resources.Load<NPCSkillScoreType>("NPCTypes/Boss"));
        Assert.Equal((int)entry.health, boss.GetComponent<Health>()!.maxHealth);
        Assert.Equal(boss.GetComponent<Health>()!.maxHealth, boss.GetComponent<Health>()!.currentHealth);
        // The entry's behaviour, with the reaction and aim of the floor being played.
        var behaviour = boss.GetComponent<AIController>()!.behaviour;
        // The fields set by floor difficulty, and the name, are levelled out on both sides. Record
        // equality then compares all the remaining fields at once, so a newly added field is
        // covered without touching this test.
        Assert.Equal(entry.fsmBehaviour! with { name = behaviour.name }, behaviour with
        {
            reactionTime = entry.fsmBehaviour.reactionTime,
            aimSpread = entry.fsmBehaviour.aimSpread,
            spreadPerMetre = entry.fsmBehaviour.spreadPerMetre,
            movingTargetSpread = entry.fsmBehaviour.movingTargetSpread,
            seekSeconds = entry.fsmBehaviour.seekSeconds,
            closeInSeconds = entry.fsmBehaviour.closeInSeconds,
        });
        Assert.Equal(DifficultyTable.Current!.reactionTime, behaviour.reactionTime);
        var motor = boss.GetComponent<AIMotor>()!;
        // The row has one set of speeds, and it must reach both the free and the strafing
        // movement.
        foreach (var set in new[] { motor.freeSpeed, motor.strafeSpeed })
            Assert.Equal((entry.speedType.walkSpeed, entry.speedType.runningSpeed, entry.speedType.sprintSpeed, entry.speedType.crouchSpeed),
                (set.walkSpeed, set.runningSpeed, set.sprintSpeed, set.crouchSpeed));

        var gun = handler.clone!;
        Assert.Equal("RiflePoint", gun.transform.parent!.name);
        // A zero offset and no rotation put the gun exactly on its point. Kinematic motion and
        // disabled colliders then keep physics from pulling it out of the hand or making it
        // collide.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (gun.transform.LocalPosition, gun.transform.LocalRotation));
        Assert.True(gun.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(gun.GetComponent<Collider>()!.Enabled);
        Assert.False(gun.GetComponentInChildren<SphereCollider>(true)!.Enabled);
        Assert.Same(gun.GetComponent<ShooterWeapon>(), handler.aiWeapon);
        Assert.Same(handler.aiWeapon, boss.GetComponent<AIShooterManager>()!.rightHandWeapon);
        Assert.Equal(entry.damage, handler.aiWeapon!.maxDamage);
        Assert.Same(handler.aiWeapon.supportHandTarget, handler.EnemyLeftHandIKTransform);
        Assert.True(boss.GetComponent<AIController>()!.IsRunning, "only wave 0 waits for the intro");
    }

    [Fact]
    public void Matching_entries_apply_in_order_with_health_truncated_and_no_match_keeps_the_template()
    {
        // Two rows share skillNo 0 to show that both are applied, one after the other. The row
        // between them has health 500, which would stand out if it were applied by mistake.
        var table = new NPCSkillScoreType
        {
            nPCType = NPCType.Npc4,
            skillScore =
            [
                new SkillScore { skillNo = 0, health = 120f, damage = 9, nPCGun = NPCGun.Pistol },
                new SkillScore { skillNo = 1, health = 500f, nPCGun = NPCGun.ShotGun },
                new SkillScore { skillNo = 0, health = 149.9f, nPCGun = NPCGun.Melee },
            ],
        };
        var generator = WaveFloor.Generator(2, "44");
        // NoScore matches none of the three rows, so this enemy must stay as its template made it.
        generator.npcWavetype[0].nPCCharacteristics[1].nPCSkillScore = NPCSkillScore.NoScore;
        // Handlers find their table by this path when they load, so it must be registered before
        // the enemies spawn.
        using var floor = WaveFloor.Start(generator, _ => AssetCatalog.Current.AddResource("NPCTypes/Npc4", table));
        floor.Settle();
        var (graded, ungraded) = (floor.Enemies[0], floor.Enemies[1]);

        // Row one sets 120, row three overwrites it with 149.9, and the fraction is dropped rather
        // than rounded to 150.
        Assert.Equal(149, graded.GetComponent<Health>()!.maxHealth);
        // The later matching row names Melee, yet the pistol from the first row stays in hand with
        // its damage of 9.
        Assert.Equal("PistolPoint", Handler(graded).clone!.transform.parent!.name);
        Assert.Equal(9f, Handler(graded).aiWeapon!.maxDamage);

        // A fresh copy of the template supplies the expected health, so the test does not break
        // when the template is rebalanced.
        var template = AssetCatalog.Current.InstantiateAsync(EnemyTemplates.AddressOf(NPCType.Npc4)).WaitForCompletion()!;
        Assert.Equal(template.GetComponent<Health>()!.maxHealth, ungraded.GetComponent<Health>()!.maxHealth);
        Assert.Null(Handler(ungraded).clone);
        Assert.False(ungraded.GetComponent<AIShooterManager>()!.HasRightHandWeapon);
    }

    [Fact]
    public void Wave_0_waits_idle_for_the_intro()
    {
        using var floor = WaveFloor.Start("12H");
        floor.Settle();
        Assert.All(floor.Enemies, e => Assert.False(e.GetComponent<AIController>()!.IsRunning));
    }

    [Fact]
    public void A_gun_name_without_its_resource_is_logged_for_its_entry_and_leaves_the_point_empty()
    {
        using var floor = WaveFloor.Start(3, "E");
        var enemy = AssetCatalog.Current.InstantiateAsync(EnemyTemplates.AddressOf(NPCType.Npc1)).WaitForCompletion()!;
        var handler = Handler(enemy);
        // Names pair with the hand points by position: the first belongs to PistolPoint, which is
        // why the missing "Laser" is reported for that point.
        handler.enemyGunsName = ["Laser", "Rifle", "ShotGun"];
        // Becomes the prefix of the logged error, which is how a bad gun name is traced back to
        // its wave entry.
        handler.spawnLabel = "floor 3, wave 1, entry 2";

        handler.LoadNPCData(NPCType.Npc1, NPCSkillScore.score1, new AssetReference(EnemyTemplates.AddressOf(NPCType.Npc1)));

        Assert.Contains("error: floor 3, wave 1, entry 2: no gun resource at 'EnemyGuns/Laser' for 'PistolPoint'; the point stays empty", floor.host.Log);
        Assert.Null(handler.clone);
        Assert.Equal(45, enemy.GetComponent<Health>()!.maxHealth);
    }
}
