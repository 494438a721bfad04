namespace TowerSweep.Engine.Ads;

/// <summary>
/// The advert network inside the game: it fills loads after the profile's latency (real time), shows a
/// ready advert by handing it to whoever draws the card, and answers its listeners as a mediation
/// network does (loaded, failed, displayed, hidden, reward received, revenue paid), all on the main thread.
/// The game's card, or a test, ends a showing with <see cref="Earn"/> and <see cref="Close"/>.
/// </summary>
public sealed class LocalAdNetwork
{
    static readonly AdError NoFill = new(AdErrorCode.NoFill, "no advert to fill this request");
    static readonly AdError DisplayFailed = new(AdErrorCode.AdDisplayFailed, "the advert could not be shown");

    readonly AdSlot interstitial = new();
    readonly AdSlot rewarded = new();
    readonly AdShowing showing = new();
    bool initialising;

    LocalAdNetwork(World world) => world.AddStage(FrameStage.Input, Tick);

    public static LocalAdNetwork Of(World world) => world.Service(static w => new LocalAdNetwork(w));

    public static LocalAdNetwork Current => Of(World.Require());

    public AdNetworkProfile Profile { get; set; } = AdNetworkProfile.BuiltIn();
    public string SdkKey { get; set; } = "";
    public bool IsInitialized { get; private set; }
    /// <summary>The advert on screen, or null.</summary>
    public AdShowing? Showing { get; private set; }

    public event Action? Initialized;
    public event Action<AdShowing>? ShowStarted;
    /// <summary>Raised when the advert on screen closes, before the hidden callback.</summary>
    public event Action? ShowEnded;

    readonly List<IInterstitialAdListener> interstitialListeners = new();
    readonly List<IRewardedAdListener> rewardedListeners = new();

    public void AddListener(IInterstitialAdListener listener) => interstitialListeners.Add(listener);
    public void RemoveListener(IInterstitialAdListener listener) => interstitialListeners.Remove(listener);
    public void AddListener(IRewardedAdListener listener) => rewardedListeners.Add(listener);
    public void RemoveListener(IRewardedAdListener listener) => rewardedListeners.Remove(listener);

    /// <summary>Load requests made so far for the format.</summary>
    public int LoadRequests(AdFormat format) => Slot(format).loadRequests;

    /// <summary>Completes on the next frame.</summary>
    public void Initialize() => initialising = true;

    public void Load(AdFormat format, string unit)
    {
        var slot = Slot(format);
        slot.loadRequests++;
        slot.unit = unit;
        if (slot.loading || Fresh(format)) return;
        slot.loading = true;
        slot.answerAt = Time.realtimeSinceStartup + Profile.For(format).loadLatency;
    }

    public bool IsReady(AdFormat format, string unit) => Fresh(format) && Slot(format).unit == unit;

    bool Fresh(AdFormat format)
    {
        var slot = Slot(format);
        double keeps = Profile.For(format).readySeconds;
        return slot.ready && (keeps <= 0 || Time.realtimeSinceStartup < slot.filledAt + keeps);
    }

    public void Show(AdFormat format, string unit)
    {
        var slot = Slot(format);
        if (Showing is not null || !IsReady(format, unit)) return;
        slot.ready = false;
        var profile = Profile.For(format);
        if (Chance(profile.showFailureRate))
        {
            if (format == AdFormat.Interstitial) for (int i = 0; i < interstitialListeners.Count; i++) interstitialListeners[i].OnInterstitialDisplayFailed(unit, DisplayFailed);
            else for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardedDisplayFailed(unit, DisplayFailed);
            return;
        }
        showing.Format = format;
        showing.Info = InfoFor(format, unit);
        showing.Seconds = profile.showSeconds;
        showing.Earned = false;
        Showing = showing;
        ShowStarted?.Invoke(showing);
        if (format == AdFormat.Interstitial) for (int i = 0; i < interstitialListeners.Count; i++) interstitialListeners[i].OnInterstitialRevenuePaid(unit, showing.Info);
        else
        {
            for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardedDisplayed(unit, showing.Info);
            for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardedRevenuePaid(unit, showing.Info);
        }
    }

    /// <summary>The rewarded advert on screen has been watched to its end; once per showing.</summary>
    public void Earn()
    {
        if (Showing is not { Format: AdFormat.Rewarded, Earned: false } s) return;
        s.Earned = true;
        for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardReceived(s.Info.AdUnitIdentifier, s.Info);
    }

    /// <summary>The player closed the advert on screen.</summary>
    public void Close()
    {
        if (Showing is not { } s) return;
        Showing = null;
        ShowEnded?.Invoke();
        if (s.Format == AdFormat.Interstitial) for (int i = 0; i < interstitialListeners.Count; i++) interstitialListeners[i].OnInterstitialHidden(s.Info.AdUnitIdentifier, s.Info);
        else for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardedHidden(s.Info.AdUnitIdentifier, s.Info);
    }

    public void Click()
    {
        if (Showing is not { Format: AdFormat.Rewarded } s) return;
        for (int i = 0; i < rewardedListeners.Count; i++) rewardedListeners[i].OnRewardedClicked(s.Info.AdUnitIdentifier, s.Info);
    }

    void Tick()
    {
        if (initialising)
        {
            initialising = false;
            IsInitialized = true;
            Initialized?.Invoke();
        }
        Answer(AdFormat.Interstitial);
        Answer(AdFormat.Rewarded);
    }

    void Answer(AdFormat format)
    {
        var slot = Slot(format);
        if (!slot.loading || Time.realtimeSinceStartup < slot.answerAt) return;
        slot.loading = false;
        slot.ready = Chance(Profile.For(format).fillRate);
        slot.filledAt = Time.realtimeSinceStartup;
        var info = slot.ready ? InfoFor(format, slot.unit) : null;
        if (format == AdFormat.Interstitial)
            for (int i = 0; i < interstitialListeners.Count; i++)
                if (info is not null) interstitialListeners[i].OnInterstitialLoaded(slot.unit, info);
                else interstitialListeners[i].OnInterstitialLoadFailed(slot.unit, NoFill);
        else
            for (int i = 0; i < rewardedListeners.Count; i++)
                if (info is not null) rewardedListeners[i].OnRewardedLoaded(slot.unit, info);
                else rewardedListeners[i].OnRewardedLoadFailed(slot.unit, NoFill);
    }

    AdInfo InfoFor(AdFormat format, string unit)
    {
        var p = Profile.For(format);
        return new AdInfo(p.networkName, unit, format == AdFormat.Interstitial ? "INTER" : "REWARDED", p.revenue);
    }

    AdSlot Slot(AdFormat format) => format == AdFormat.Interstitial ? interstitial : rewarded;

    // Certain outcomes draw no number, so a seeded run's other random choices stay where they were.
    static bool Chance(double p) => p >= 1 || (p > 0 && RandomSource.value < p);
}
