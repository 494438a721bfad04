using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Prefs;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Ads;

/// <summary>
/// The only code that talks to the advert network: it sets the network up, loads and shows one
/// interstitial and one rewarded unit, retries failed loads with a growing delay, and turns the network's
/// callbacks into the ten events the orchestrator listens to. The first one lives for the whole run.
/// </summary>
public partial class MaxAdManager : Singleton<MaxAdManager>
{
    const string Placeholder = "placeholder";
    const int LongestRetryPower = 6;

    public static bool isAlreadyLoad;

    public MaxAdIDs? maxAdIDs;
    public bool isSdkInitialized;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;

    public string SdkKey = Placeholder;
    public string InterstitialAdUnitId = Placeholder;
    public string RewardedAdUnitId = Placeholder;
    public string OpenAppAdUnitId = Placeholder;
    public string RewardedInterstitialAdUnitId = Placeholder;
    public string BannerAdUnitId = Placeholder;
    public string MRecAdUnitId = Placeholder;

    public event Action? OnInterstitialAdLoadedCustomEvent;
    public event Action? OnInterstitialAdFailedToLoadCustomEvent;
    // Never raised: the network's interstitial-displayed callback is not listened to.
    public event Action? OnInterstitialAdOpenCustomEvent { add { } remove { } }
    public event Action? OnInterstitialAdCloseCustomEvent;
    public event Action? OnRewardedAdLoadedCustomEvent;
    public event Action? OnRewardedAdFailedToLoadCustomEvent;
    public event Action? OnRewardedAdOpenCustomEvent;
    public event Action? OnRewardedAdFailedToShowCustomEvent;
    public event Action? OnRewardedAdClosedCustomEvent;
    public event Action? OnUserEarnedRewardCustomEvent;

    bool unitsKnown;

    static LocalAdNetwork Network => LocalAdNetwork.Current;

    public override void Awake()
    {
        if (isAlreadyLoad)
        {
            // Switched off at once: the destroy waits for the frame's end, and until then this copy's
            // orchestrator must not be found nor this adapter set the network up a second time.
            gameObject.SetActive(false);
            Destroy(gameObject);
        }
        else
        {
            DontDestroyOnLoad(gameObject);
            isAlreadyLoad = true;
        }
        CopyIdentifiers();
    }

    void CopyIdentifiers()
    {
        if (maxAdIDs is null) return;
        SdkKey = maxAdIDs.sdkKey;
        if (maxAdIDs.platformBasedIDs is not { Count: > 0 } platforms)
        {
            Debug.Log("MaxAd--No platformBasedIDs entry in the advert configuration; adverts are unavailable");
            return;
        }
        var ids = platforms[0];
        InterstitialAdUnitId = ids.InterstitialAdUnitId;
        RewardedAdUnitId = ids.RewardedAdUnitId;
        OpenAppAdUnitId = ids.OpenAppAdUnitId;
        RewardedInterstitialAdUnitId = ids.RewardedInterstitialAdUnitId;
        BannerAdUnitId = ids.BannerAdUnitId;
        MRecAdUnitId = ids.MRecAdUnitId;
        unitsKnown = true;
    }

    public override void Start() => InitializeAdsManager();

    public void InitializeAdsManager()
    {
        Network.Initialized -= SdkInitialized;
        Network.Initialized += SdkInitialized;
        Configure();
        if (Network.IsInitialized)
        {
            Debug.Log("MaxAd--SDK already initialized");
            SetUp();
        }
        else
        {
            Network.SdkKey = SdkKey;
            Network.Initialize();
        }
    }

    // The age is read as the network's configuration step does; nothing depends on it yet.
    static void Configure() => _ = PlayerPrefs.GetInt("UserAge", 22);

    void SdkInitialized()
    {
        Debug.Log("MaxAd--SDK initialized");
        SetUp();
    }

    void SetUp()
    {
        isSdkInitialized = true;
        SetUpInterstitials();
        SetUpRewarded();
    }

    public void LoadInterstitial() => Load(AdFormat.Interstitial, InterstitialAdUnitId);

    public void ShowMaxInterstitial() => Show(AdFormat.Interstitial, InterstitialAdUnitId, LoadInterstitial);

    public void LoadRewardedAd() => Load(AdFormat.Rewarded, RewardedAdUnitId);

    public void ShowMaxRewardedAd() => Show(AdFormat.Rewarded, RewardedAdUnitId, LoadRewardedAd);

    void Load(AdFormat format, string unit)
    {
        Debug.Log($"MaxAd--{format} Ad Loading...");
        if (unitsKnown) Network.Load(format, unit);
    }

    void Show(AdFormat format, string unit, Action load)
    {
        if (unitsKnown && Network.IsReady(format, unit))
        {
            Debug.Log($"MaxAd--{format} AD Showing");
            Network.Show(format, unit);
            Debug.Log($"MaxAd--{format} Ad Show with ID :{unit}");
        }
        else
        {
            Debug.Log($"MaxAd--{format} Ad not ready");
            load();
        }
    }

    // 2, 4, 8, 16, 32, then 64 seconds for every later failure.
    static int RetryDelay(int attempt) => 1 << Math.Min(LongestRetryPower, attempt);

    public override void OnDisable()
    {
        if (!isSdkInitialized) return;
        UnregisterCallbacks();
        Debug.Log("Max--Ad Manager Disabled");
    }
}
