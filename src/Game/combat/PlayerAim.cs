using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Session;
using TowerSweep.Game.Settings;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The player's automatic aim and fire. Each frame one ray leaves the camera's aim point: an enemy under
/// it with rounds in the clip raises the aiming pose, and once the aiming animation says the aim is up
/// the kit fires continuously. Losing the target drops the pose at once and stops the fire 0.4 s later
/// unless the target is found again. An empty clip with an enemy in sight reloads by itself; the reload
/// button reloads on demand. While firing the aim point jitters, or the view narrows in the other camera state.
/// </summary>
public class PlayerAim : Component
{
    public const float NotAimingDelay = 0.4f;
    const float DefaultFieldOfView = 60f;
    const float NarrowingDegrees = 4f;

    public static event Action? OnPlayerDamageCamShake;

    /// <summary>Origin and direction of the aiming ray; the object that jitters.</summary>
    public Transform? camPos;
    /// <summary>Its aim-by-input flag, reloading flag, fire entry and camera.</summary>
    public ShooterInput? shooterInput;
    public bool isLerp;
    public float lerpSpeed = 25f;
    /// <summary>Radius of the aim-point jitter, in <see cref="camPos"/>'s local units.</summary>
    public float shakeAmount = 0.015f;
    public Vector3 originalPos;
    public ShooterManager? shooterManager;
    public GameObject? reloadNowTxtGO;
    public bool hitAim;
    public bool isInAim;
    public bool aimAnimationReverse;
    public bool aiming;
    public GameObject? reloadingProcessImgGo;
    public GameObject? reloadingTxtGO;
    /// <summary>Aiming range in metres from the aim point.</summary>
    public float maxDistanceToAim = 40f;
    public bool stopAiming;
    public bool reloadOnce;
    public GameObject? AimImageGO;
    public bool playerisBeingHit;

    GameManager? manager;
    Health? health;
    bool jittered;
    bool reloadWasHeld;
    float reloadStartedAt;
    float reloadEndsAt;

    /// <summary>How far the running reload has gone, 0 to 1 (the kit's reload, then the weapon's reload time again); 0 when none runs.</summary>
    public float ReloadProgress
    {
        get
        {
            if (!reloadOnce) return 0f;
            float span = reloadEndsAt - reloadStartedAt;
            return span <= 0f ? 1f : Math.Clamp((Time.time - reloadStartedAt) / span, 0f, 1f);
        }
    }

    internal static void RaisePlayerDamageCamShake() => OnPlayerDamageCamShake?.Invoke();

    public override void Awake()
    {
        OnPlayerDamageCamShake += PlayerDamageCamShake;
        shooterManager = GetComponent<ShooterManager>();
        shooterInput ??= GetComponent<ShooterInput>();
        health = GetComponent<Health>();
        // A scene being built is not searchable yet, so whoever builds it may have handed them over already.
        if (Manager is { } gm)
        {
            reloadingProcessImgGo ??= gm.ReloadingProcessGO;
            reloadingTxtGO ??= gm.ReloadingTxtGO;
        }
    }

    public override void OnEnable()
    {
        if (camPos is not null) originalPos = camPos.LocalPosition;
        if (health is not null) health.Damaged += OnDamaged;
    }

    public override void OnDisable()
    {
        if (health is not null) health.Damaged -= OnDamaged;
    }

    public override void OnDestroy() => OnPlayerDamageCamShake -= PlayerDamageCamShake;

    static void OnDamaged(Damage damage) => RaisePlayerDamageCamShake();

    public override void Update()
    {
        if (camPos != null && Manager is { } gm) Aim(gm);
        if (shooterInput != null) Fire();
        // The reload key or pad button acts once per press, as the reload button does.
        bool reloadHeld = VirtualInput.GetAxis(InputAxes.Reload) > 0f;
        if (reloadHeld && !reloadWasHeld) ReloadWeapon();
        reloadWasHeld = reloadHeld;
    }

    void Aim(GameManager gm)
    {
        var forward = camPos!.Forward;
        var direction = forward.Length() > 0.00001f ? Vector3.Normalize(forward) : Vector3.Zero;
        var origin = shooterInput?.tpCamera is { } rig ? rig.AimRayStart(camPos.Position, direction) : camPos.Position;
        float range = maxDistanceToAim - Vector3.Distance(origin, camPos.Position);
        if (!PhysicsQuery.Raycast(origin, direction, out var hit, range, gm.enemyLayer))
        {
            LoseTarget();
            reloadNowTxtGO?.SetActive(false);
            return;
        }
        if (shooterManager?.rightHandWeapon is not { } weapon) return;

        bool enemy = hit.gameObject!.layer == KitLayers.Enemy;
        bool empty = weapon.ammoCount <= 0;
        if (enemy && empty && !reloadOnce && weapon.clipSize > 0)
        {
            reloadNowTxtGO?.SetActive(true);
            StartCoroutine(ReloadWeaponAutomatically());
        }
        if (!enemy || empty || stopAiming)
        {
            LoseTarget();
            return;
        }

        if (!EnemyScanner.enemyOulined && !gm.IsPlayerDead) EnemyScanner.RaiseEnemyOutlinedViaRaycast();
        gm.muzzleDir = hit.point;
        CancelInvoke(nameof(NotAiming));
        isInAim = true;
        if (hitAim) return;
        aimAnimationReverse = true;
        gm.AnimationChange(true);
        hitAim = true;
        aiming = true;
        TutorialManager.isPlayerAimingTut = true;
    }

    // Blocked counts as lost: the trigger is let go so no shot goes into whatever stands in front.
    void LoseTarget()
    {
        hitAim = false;
        isInAim = false;
        Invoke(nameof(NotAiming), NotAimingDelay);
        AimOut();
        aiming = false;
        isLerp = false;
    }

    void Fire()
    {
        var input = shooterInput!;
        bool jitter = false;
        if (isLerp && !input.isReloading && !stopAiming)
        {
            if (Manager is { cameraState: true }) NarrowFieldOfView();
            else jitter = true;
        }
        Jitter(jitter);
        if (playerisBeingHit)
        {
            NarrowFieldOfView();
            playerisBeingHit = false;
        }
        if (input.isAimingByInput)
        {
            input.ShotGunFire(aiming);
            isLerp = true;
        }
        else isLerp = false;
    }

    // A new point every frame while firing; the aim point goes back to rest once firing stops.
    void Jitter(bool on)
    {
        if (camPos == null) return;
        if (on) camPos.LocalPosition = originalPos + RandomSource.insideUnitSphere * (shakeAmount * Accessibility.ShakeScale);
        else if (jittered) camPos.LocalPosition = originalPos;
        jittered = on;
    }

    void AimOut()
    {
        if (!aimAnimationReverse) return;
        Manager?.AnimationChange(false);
        aimAnimationReverse = false;
    }

    /// <summary>Set, not accumulated: 60 − 4 × (lerp speed × unscaled frame time, within 0 and 1) degrees.</summary>
    void NarrowFieldOfView()
    {
        if (shooterInput?.TargetCamera is not { } view) return;
        float t = Math.Clamp(lerpSpeed * Time.unscaledDeltaTime, 0f, 1f);
        view.fieldOfView = DefaultFieldOfView - NarrowingDegrees * t;
    }

    /// <summary>Stops the fire: the kit input's aim-by-input flag goes down.</summary>
    public void NotAiming()
    {
        if (shooterInput != null) shooterInput.isAimingByInput = false;
    }

    public IEnumerator ReloadWeaponAutomatically()
    {
        reloadOnce = true;
        Manager?.AnimationChange(false);
        AimImageGO?.SetActive(false);
        reloadNowTxtGO?.SetActive(false);
        shooterManager?.Reload();
        reloadingProcessImgGo?.SetActive(true);
        reloadingTxtGO?.SetActive(true);
        stopAiming = true;
        float reloadTime = shooterManager?.rightHandWeapon?.reloadTime ?? 0f;
        reloadStartedAt = Time.time;
        reloadEndsAt = reloadStartedAt + 2f * reloadTime;
        while (shooterManager != null && shooterManager.IsReloading) yield return null;
        reloadTime = shooterManager?.rightHandWeapon?.reloadTime ?? 0f;
        reloadEndsAt = Time.time + reloadTime;
        Invoke(nameof(StopReloadingProcessAnim), reloadTime);
    }

    public void StopReloadingProcessAnim()
    {
        reloadNowTxtGO?.SetActive(false);
        reloadingProcessImgGo?.SetActive(false);
        reloadingTxtGO?.SetActive(false);
        stopAiming = false;
        AimImageGO?.SetActive(true);
        reloadOnce = false;
    }

    /// <summary>The reload button: a click, then a reload when the clip is not full and none is running.</summary>
    public void ReloadWeapon()
    {
        SoundManager.Instance?.PlayBtnClickSound();
        if (shooterManager?.rightHandWeapon is not { } weapon) return;
        if (weapon.ammoCount != weapon.clipSize && weapon.clipSize > 0 && !reloadOnce) StartCoroutine(ReloadWeaponAutomatically());
    }

    /// <summary>A hit on the player narrows the view once, unless firing already does.</summary>
    public void PlayerDamageCamShake()
    {
        if (!isLerp) playerisBeingHit = true;
    }

    GameManager? Manager => manager != null ? manager : manager = GameManager.Instance;
}
