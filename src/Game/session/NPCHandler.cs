using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Routines;
using TowerSweep.Game.Flow;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Session;

/// <summary>
/// An enemy's set-up and death handling: configures the kit character from its type's skill table and
/// arms it with the gun its entry names, plays the death sound of every enemy death on its own source,
/// and releases its own instance 5 s after it died.
/// </summary>
public class NPCHandler : Component
{
    public const string GunsPrefix = "EnemyGuns/";
    const float ReleaseDelay = 5f;

    public NPCSkillScoreType? nPCSkillType;
    public Health? healthController;
    public AIController? aiController;
    public AIShooterManager? aiShooterManager;
    public AIMotor? aiMotor;
    public ShooterWeapon? aiWeapon;
    public int npcHealth;
    public int npcDamage;
    public int bulletDipersion;
    /// <summary>Hand-held gun points; each one's name holds the name of the gun kind it serves ("RiflePoint").</summary>
    public List<Transform> gunPoints = new();
    /// <summary>The gun resource under "EnemyGuns/" per gun point, same index.</summary>
    public string[] enemyGunsName = [];
    public AssetReference? enemyRefr;
    public GameObject? clone;
    public AudioSource? enemyAudioSrc;

    /// <summary>How log lines name this enemy; the wave spawner sets it to the floor, wave and entry.</summary>
    internal string? spawnLabel;

    /// <summary>Where the enemy's other hand holds its gun.</summary>
    public Transform? EnemyLeftHandIKTransform { get; private set; }

    /// <summary>Last step of an enemy's death.</summary>
    public static event Action? onEnemyDead;

    /// <summary>A dead enemy's health bar saw its character dead.</summary>
    public static event Action? onEnemyDeadWeaponDrop;

    public override void OnEnable()
    {
        healthController = GetComponent<Health>();
        aiController = GetComponent<AIController>();
        aiShooterManager = GetComponent<AIShooterManager>();
        aiMotor = GetComponent<AIMotor>();
        onEnemyDead += ReleaseAdressableWithDelay;
        onEnemyDeadWeaponDrop += EnemyDeathSound;
    }

    public override void OnDisable() => Unsubscribe();

    public override void OnDestroy() => Unsubscribe();

    /// <summary>Applies every skill entry of the type's table whose number is the grade; no entry leaves the template as it is.</summary>
    public void LoadNPCData(NPCType nPCType, NPCSkillScore nPCSkillScore, AssetReference enemyRef)
    {
        enemyRefr = enemyRef;
        nPCSkillType = Resources.Load<NPCSkillScoreType>(WaveEntryCheck.SkillTablePrefix + nPCType);
        if (nPCSkillType?.skillScore is null) return;
        foreach (var entry in nPCSkillType.skillScore)
            if (entry is not null && entry.skillNo == (int)nPCSkillScore) Apply(entry);
    }

    /// <summary>A dead enemy goes 5 s after the death; living ones ignore it.</summary>
    public void ReleaseAdressableWithDelay()
    {
        if (healthController is { isDead: true }) StartCoroutine(ReleaseLater());
    }

    /// <summary>Every enemy present voices every death on its own source.</summary>
    public void EnemyDeathSound()
    {
        var sound = SoundManager.Instance;
        if (sound == null || sound.npcDeath is null || enemyAudioSrc == null) return;
        enemyAudioSrc.PlayOneShot(sound.npcDeath);
    }

    internal static void RaiseEnemyDead() => onEnemyDead?.Invoke();

    internal static void RaiseEnemyDeadWeaponDrop() => onEnemyDeadWeaponDrop?.Invoke();

    void Apply(SkillScore entry)
    {
        if (aiMotor != null && entry.speedType is { } speeds)
        {
            SetSpeeds(aiMotor.freeSpeed, speeds);
            SetSpeeds(aiMotor.strafeSpeed, speeds);
        }
        if (healthController != null) healthController.maxHealth = (int)entry.health;
        if (aiController != null && entry.fsmBehaviour is not null) aiController.behaviour = DifficultyTable.Current?.Tune(entry.fsmBehaviour) ?? entry.fsmBehaviour;

        var kind = entry.nPCGun.ToString();
        for (int i = 0; i < gunPoints.Count; i++)
            if (gunPoints[i] != null && gunPoints[i].name.Contains(kind, StringComparison.Ordinal)) Arm(i, entry.damage);
    }

    static void SetSpeeds(MovementSpeeds set, MovementSpeedType speeds)
    {
        set.walkSpeed = speeds.walkSpeed;
        set.runningSpeed = speeds.runningSpeed;
        set.sprintSpeed = speeds.sprintSpeed;
        set.crouchSpeed = speeds.crouchSpeed;
    }

    void Arm(int point, int damage)
    {
        var gunName = point < enemyGunsName.Length ? enemyGunsName[point] : null;
        var path = GunsPrefix + gunName;
        if (string.IsNullOrEmpty(gunName) || !AssetCatalog.Current.HasResource(path))
        {
            Debug.LogError($"{spawnLabel ?? name}: no gun resource at '{path}' for '{gunPoints[point].name}'; the point stays empty");
            return;
        }
        var template = Resources.Load<Template>(path);
        if (template is null) return;

        clone = template.Instantiate();
        var weapon = clone.GetComponentInChildren<ShooterWeapon>(true);
        EnemyLeftHandIKTransform = weapon?.supportHandTarget;
        GunBuilder.MakeInert(clone);
        clone.transform.SetParent(gunPoints[point], worldPositionStays: false);
        clone.transform.LocalPosition = Vector3.Zero;
        clone.transform.LocalRotation = Quaternion.Identity;
        aiWeapon = weapon;
        if (weapon != null) weapon.maxDamage = damage;

        bool dead = healthController is { isDead: true };
        if (!dead && aiShooterManager != null && !aiShooterManager.HasRightHandWeapon) aiShooterManager.SetRightHandWeapon(clone);
    }

    IEnumerator ReleaseLater()
    {
        if (healthController is not { isDead: true }) yield break;
        yield return new WaitForSeconds(ReleaseDelay);
        enemyRefr?.ReleaseInstance(gameObject);
    }

    void Unsubscribe()
    {
        onEnemyDead -= ReleaseAdressableWithDelay;
        onEnemyDeadWeaponDrop -= EnemyDeathSound;
    }
}
