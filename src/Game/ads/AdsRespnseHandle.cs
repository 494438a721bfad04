using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Game.Ads;

/// <summary>
/// The ad orchestrator: paces interstitials (a countdown and the screens' natural breaks), shows rewarded
/// adverts or a loading panel while none is ready, and raises <see cref="onRewardGiven"/> once a rewarded
/// advert is both earned and closed. It lives on the adapter's surviving object, so it hears the adapter
/// in every scene.
/// </summary>
public partial class AdsRespnseHandle : Singleton<AdsRespnseHandle>
{
    public const string LoadingText = "Ad is loading...";
    public const string UnavailableText = "Ad is not available retry again";
    const float RewardedWaitSeconds = 5f;
    /// <summary>Real seconds a network has to say a rewarded advert showed or failed before it counts as failed.</summary>
    public const float ShowAnswerSeconds = 1.5f;

    static readonly string[] ComingIn = ["Ad is coming in 0", "Ad is coming in 1", "Ad is coming in 2", "Ad is coming in 3"];
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>A rewarded advert was both earned and closed; every subscriber grants its reward.</summary>
    public static event Action? onRewardGiven;

    /// <summary>A rewarded advert failed to show; screens take away the overlay they put up for it.</summary>
    public static event Action? onRewardShowFailed;

    public bool isTimeBaseAd;
    public int timeForEventAd;
    public int timeForAd;
    public int nextAdShowTime;
    public float nextEventAdShowTime;
    public bool isInsterstitialAdLoaded;
    /// <summary>Callers keep their blocking overlay only while this is true.</summary>
    public bool isRewardedAdLoaded;
    public bool isRewardAdCompleted;
    public bool isRewardAdClose;
    /// <summary>Set when a reward is dispatched; each reward handler clears it after granting.</summary>
    public bool canGiveReward;
    public GameObject? rvRetryPanel;
    public GameObject? interruptiveADPanel;

    Coroutine? loadRoutine;
    Coroutine? showWatch;
    bool showAnswered;
    MaxAdManager? adapter;
    static AdsRespnseHandle? surviving;

    /// <summary>
    /// The orchestrator that is awake and kept. A later scene's copy can be found by the plain lookup until
    /// it wakes and takes itself away, so a manager waking before it would ask a copy with no adapter.
    /// </summary>
    public static new AdsRespnseHandle? Instance => surviving is { IsDestroyed: false, gameObject.ActiveInHierarchy: true } ? surviving : Singleton<AdsRespnseHandle>.Instance;

    public override void Awake()
    {
        // A later scene's copy has been switched off by its adapter by now.
        if (!gameObject.ActiveInHierarchy) return;
        surviving = this;
        adapter = GetComponent<MaxAdManager>();
        if (adapter is not null) Connect(adapter);
    }

    public override void Start()
    {
        nextAdShowTime = timeForAd;
        StartCoroutine(ShowInterstitialTimeAfter());
    }

    IEnumerator ShowInterstitialTimeAfter()
    {
        while (isTimeBaseAd)
        {
            if (nextAdShowTime >= 4) interruptiveADPanel?.SetActive(false);
            else if (nextAdShowTime >= 1)
            {
                SetCountdownLabel(nextAdShowTime);
                interruptiveADPanel?.SetActive(isInsterstitialAdLoaded);
            }
            else
            {
                if (!isInsterstitialAdLoaded) LoadInterstitialAd();
                SetCountdownLabel(0);
                yield return OneSecond;
                if (!isTimeBaseAd) yield break;
                interruptiveADPanel?.SetActive(false);
                ShowInterstitialAd();
                JoyStickMovement.RaiseJoystickReset();
                nextAdShowTime = timeForAd;
                nextEventAdShowTime = Time.time + timeForEventAd;
            }
            nextAdShowTime--;
            yield return OneSecond;
        }
    }

    void SetCountdownLabel(int seconds)
    {
        if (interruptiveADPanel?.transform.childCount > 0 && interruptiveADPanel.transform.GetChild(0).gameObject.GetComponent<Text>() is { } label)
            label.text = ComingIn[seconds];
    }

    public virtual void ShowInterstitialAdWithTimeInterval()
    {
        if (Time.time < nextEventAdShowTime) return;
        nextAdShowTime += 5;
        ShowInterstitialAd();
    }

    public void ShowInterstitialAd()
    {
        if (!isInsterstitialAdLoaded)
        {
            LoadInterstitialAd();
            return;
        }
        adapter?.ShowMaxInterstitial();
        nextEventAdShowTime = Time.time + timeForEventAd;
        nextAdShowTime = timeForAd;
    }

    public void LoadInterstitialAd() => adapter?.LoadInterstitial();

    public void LoadRewardAd()
    {
        adapter?.LoadRewardedAd();
        isRewardAdCompleted = false;
    }

    public virtual void ShowRewardedAd()
    {
        Debug.Log("ShowRewardedAd-- FuncStart --" + isRewardedAdLoaded);
        if (isRewardedAdLoaded)
        {
            Debug.Log("ShowRewardedAd-- If --" + isRewardedAdLoaded);
            ShowRewardedNow();
        }
        else
        {
            Debug.Log("ShowRewardedAd-- ShowLoadingPanelRV --else--" + isRewardedAdLoaded);
            ShowLoadingPanelRV();
        }
    }

    protected void GiveRewardToUser()
    {
        isRewardAdCompleted = false;
        isRewardAdClose = false;
        canGiveReward = true;
        onRewardGiven?.Invoke();
        LoadRewardAd();
    }

    static void ResetSound() => SoundManager.Instance?.ResetSoundManager();
}
