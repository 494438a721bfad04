/*
 * Drives the rewarded advert's retry panel and two timed waits. ShowLoadingPanelRV and the retry
 * button both request an advert, wait, then show it or offer another retry. Showing it may start a
 * second wait, which ends in failure unless ShowAnswered stops it. Each wait keeps its coroutine
 * in a field so that a new request can replace it.
 */
using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hub;

namespace TowerSweep.Game.Ads;

public partial class AdsRespnseHandle
{
    public void ShowLoadingPanelRV()
    {
        SetMessage(LoadingText);
        SetSpinner(true);
        SetRetryShown(false);
        OpenRetryPanel();
        CheckForLoadingRV();
    }

    void OpenRetryPanel()
    {
        if (RetryButton() is { } retry)
        {
            // The panel opens many times on the same button; without clearing, one tap would run
            // RetryLoadRV once per earlier opening.
            retry.onClick.RemoveAllListeners();
            retry.onClick.AddListener(RetryLoadRV);
        }
        rvRetryPanel?.SetActive(true);
    }

    public void RetryLoadRV()
    {
        SetMessage(LoadingText);
        SetSpinner(true);
        SetRetryShown(false);
        CheckForLoadingRV();
    }

    public void CheckForLoadingRV()
    {
        if (loadRoutine is not null) StopCoroutine(loadRoutine);
        loadRoutine = StartCoroutine(LoadRV());
    }

    IEnumerator LoadRV()
    {
        LoadRewardAd();
        // Counts real seconds, so a stopped game clock does not hold it up. The flag is read only
        // afterwards, so an advert that loads after one second still shows at five.
        yield return new WaitForSecondsRealtime(RewardedWaitSeconds);
        loadRoutine = null;
        if (isRewardedAdLoaded)
        {
            rvRetryPanel?.SetActive(false);
            ShowRewardedNow();
        }
        else OfferRetry();
    }

    // A network that neither shows nor fails (its advert expired unseen, or it has gone quiet) would leave
    // the asking screen's overlay up for good. Silence is an advert that was not ready after all: the
    // screens get their buttons back, a fresh one is asked for, and no panel is shown.
    void ShowRewardedNow()
    {
        // Lowered before the call because the adapter may answer inside it; ShowAnswered then
        // raises the flag and no watch is started.
        showAnswered = false;
        adapter?.ShowMaxRewardedAd();
        if (showAnswered) return;
        if (showWatch is not null) StopCoroutine(showWatch);
        showWatch = StartCoroutine(WatchShow());
    }

    IEnumerator WatchShow()
    {
        yield return new WaitForSecondsRealtime(ShowAnswerSeconds);
        showWatch = null;
        if (showAnswered) yield break;
        Debug.Log("Rewarded Ad gave no answer to show");
        isRewardedAdLoaded = false;
        adapter?.LoadRewardedAd();
        onRewardShowFailed?.Invoke();
    }

    void ShowAnswered()
    {
        showAnswered = true;
        if (showWatch is not null) StopCoroutine(showWatch);
        showWatch = null;
    }

    void OfferRetry()
    {
        SetSpinner(false);
        SetMessage(UnavailableText);
        SetRetryShown(true);
    }

    /// <summary>
    /// With no panel the count is null, and null &gt; 0 is false, so the result is null.
    /// </summary>
    Transform? Dialog() => rvRetryPanel?.transform.childCount > 0 ? rvRetryPanel.transform.GetChild(0) : null;

    /// <summary>
    /// Parts go by child order: 0 message, 1 spinner holder, 2 retry button, 3 shown and hidden
    /// with it. A missing part gives null, which callers skip.
    /// </summary>
    Transform? DialogPart(int index) => Dialog() is { } d && d.childCount > index ? d.GetChild(index) : null;

    void SetMessage(string message)
    {
        if (DialogPart(0)?.gameObject.GetComponent<Text>() is { } label) label.text = message;
    }

    void SetSpinner(bool on)
    {
        if (DialogPart(1) is { childCount: > 0 } holder && holder.GetChild(0).gameObject.GetComponent<Rotation>() is { } spinner)
            spinner.Enabled = on;
    }

    Button? RetryButton() => DialogPart(2)?.gameObject.GetComponent<Button>();

    void SetRetryShown(bool shown)
    {
        DialogPart(2)?.gameObject.SetActive(shown);
        DialogPart(3)?.gameObject.SetActive(shown);
    }
}
