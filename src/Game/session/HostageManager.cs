using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Session;

/// <summary>
/// A hostage: waits where it was spawned, cheers with a random happy clip at the rescue touch, runs to the
/// exit point once its controller reaches "RunAway", and disappears there when it was created by address.
/// </summary>
public class HostageManager : Component
{
    public const string HappyClipSlot = "Joyful Jump";
    public const string RunAwayState = "RunAway";
    public const string RescuedFlag = "isRescued";

    public Animator? hostageAnimController;
    public AnimatorOverrideController? animatorOverride;
    public AnimationClip[] hostageHappyAnimations = [];
    public Transform? hostageTarget;
    public NavigationAgent? hostageNavAgent;
    public AssetReference? hostageRefr;
    public AudioSource? hostageAudioSrc;

    /// <summary>Freed: cheering, running for the exit or gone through it.</summary>
    public bool IsFreed { get; private set; }

    /// <summary>The rescue touch happened; every hostage reacts.</summary>
    public static event Action? onHostageRescueStatusChanged;

    public override void Awake()
    {
        hostageAnimController = GetComponent<Animator>();
        hostageNavAgent = GetComponent<NavigationAgent>();
        hostageTarget = GameObject.FindWithTag(GameTags.HostageTarget)?.transform;
        if (hostageAnimController?.Controller is { } controller)
        {
            animatorOverride = new AnimatorOverrideController(controller);
            hostageAnimController.Controller = animatorOverride;
        }
    }

    public override void OnEnable() => onHostageRescueStatusChanged += SetHostageAnimations;

    public override void OnDisable() => onHostageRescueStatusChanged -= SetHostageAnimations;

    public override void OnDestroy() => onHostageRescueStatusChanged -= SetHostageAnimations;

    public override void Start() => SetRandomHostageRescueAnimation();

    /// <summary>Puts one of the happy clips, drawn at random, in place of the cheer.</summary>
    public void SetRandomHostageRescueAnimation()
    {
        int r = RandomSource.Range(0, 25);
        if (hostageHappyAnimations.Length == 0)
        {
            Debug.LogError($"hostage '{name}' has no happy clips; it keeps its own cheer");
            return;
        }
        if (animatorOverride is not null) animatorOverride[HappyClipSlot] = hostageHappyAnimations[r % hostageHappyAnimations.Length];
    }

    public void GetHostageRef(AssetReference hostageRef) => hostageRefr = hostageRef;

    /// <summary>The rescue reaction: cheer, a sound once the fighting is over, then the run to the exit.</summary>
    public void SetHostageAnimations()
    {
        IsFreed = true;
        hostageAnimController?.SetBool(RescuedFlag, true);
        var game = GameManager.Instance;
        if (game != null && game.HaveEnemyWavesFinised) SoundManager.Instance?.PlayHostageRescueSound(hostageAudioSrc);
        StartCoroutine(RunAwayWhenReady());
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(GameTags.HostageTarget) || hostageRefr is null || !gameObject.CompareTag(GameTags.Hostage)) return;
        hostageRefr.ReleaseInstance(gameObject);
    }

    /// <summary>Raised by the rescue zone at the rescue touch.</summary>
    internal static void RaiseRescueStatusChanged() => onHostageRescueStatusChanged?.Invoke();

    IEnumerator RunAwayWhenReady()
    {
        while (hostageAnimController != null && !hostageAnimController.GetCurrentStateInfo(0).IsName(RunAwayState))
            yield return null;
        if (hostageNavAgent != null && hostageTarget != null) hostageNavAgent.SetDestination(hostageTarget.Position);
    }
}
