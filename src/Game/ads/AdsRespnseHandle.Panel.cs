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
        yield return new WaitForSecondsRealtime(RewardedWaitSeconds);
        loadRoutine = null;
        if (isRewardedAdLoaded)
        {
            rvRetryPanel?.SetActive(false);
            adapter?.ShowMaxRewardedAd();
        }
        else OfferRetry();
    }

    void OfferRetry()
    {
        SetSpinner(false);
        SetMessage(UnavailableText);
        SetRetryShown(true);
    }

    Transform? Dialog() => rvRetryPanel?.transform.childCount > 0 ? rvRetryPanel.transform.GetChild(0) : null;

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
