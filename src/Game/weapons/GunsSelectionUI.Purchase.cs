using TowerSweep.Engine;
using TowerSweep.Engine.Tweening;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Weapons;

public partial class GunsSelectionUI
{
    /// <summary>
    /// Buys the gun when the cash covers its price; the economy takes the price off the total. Short of cash,
    /// the not-enough-cash panel takes the models' place and nothing changes.
    /// </summary>
    public void BuyGun(int gunNo)
    {
        if (GunsCatalogue.Gun(gunNo) is not { } gun) return;
        if (PrefsManager.PlayerTotalCash < gun.gunPrice)
        {
            gunsPrefabsContainer?.SetActive(false);
            notEnoughCoinsPanel?.SetActive(true);
            return;
        }
        gun.gunBought = true;
        gun.gunLocked = false;
        gunAlertIconGO?.SetActive(false);
        equipButton?.onClick.AddListener(() => EquipGun(gunNo));
        if (gunNo < clone.Count) clone[gunNo].GetComponent<GunsSelectionUIInfo>()?.gunLock?.gameObject.SetActive(false);
        SetEquipBtnStatus(gunNo);
        SafeGunsData();
        LoadGunUpgradeLevel(gunNo);
        GunsActiveStatus(true);
        RaiseDeductCash(gun.gunPrice);
        EconomyManager.Instance?.UpdateTotalCashView(totalCashEarnedTxt);
        WriteFile();
        PrefsManager.GunFirstTimeBought = 1;
    }

    /// <summary>Makes the gun the one carried into the next floor, saves, and goes back to the map.</summary>
    public void EquipGun(int gunNo)
    {
        if (GunsCatalogue.Gun(gunNo) is not { } gun || gun.isEquipped) return;
        PrefsManager.selectedgun = gun.gunName;
        PrefsManager.selectedgunValue = gunNo;
        SetEquipStatus(gunNo);
        AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        transform.parent?.gameObject.SetActive(false);
        MapsGO?.SetActive(true);
        if (!PrefsManager.HasKey("CurrentAreaNumber")) PrefsManager.currentAreaNumber = 0;
        MapsBGGO?.SelectStoredArea();
        if (MapsGO?.GetComponentInChildren<TweenAnimation>(true) is { } intro)
        {
            intro.Rewind();
            intro.Restart();
        }
        PrefsManager.GunBoughtForTutorial = 1;
    }

    /// <summary>Back to the map.</summary>
    public void BackBtn()
    {
        AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        if (!PrefsManager.HasKey("CurrentAreaNumber")) PrefsManager.currentAreaNumber = 0;
        MapsBGGO?.SelectStoredArea();
        transform.parent?.gameObject.SetActive(false);
        MapsGO?.SetActive(true);
        MapsBGGO?.gameObject.SetActive(true);
    }

    /// <summary>Shows the map's alert while a locked gun is affordable, walking the catalogue cheapest first.</summary>
    public void SetGunAlertIconActiveState()
    {
        int cash = PrefsManager.PlayerTotalCash;
        foreach (var gun in gunsData)
        {
            if (gun.gunLocked && gun.gunPrice <= cash)
            {
                gunAlertIconGO?.SetActive(true);
                return;
            }
            if (gun.gunBought) gunAlertIconGO?.SetActive(false);
        }
    }

    public void OnClickCashRVBtn() => AdsRespnseHandle.Instance?.ShowRewardedAd();

    /// <summary>The cash advert's reward: the coin flies to the total, which grows by 150, and the models come back.</summary>
    public void GetCashRVReward()
    {
        var coin = cashCollectAnimObjGunSelection;
        if (coin is null || cashCollectAnimTransform is null)
        {
            CashLanded();
            return;
        }
        coin.gameObject.SetActive(true);
        coin.MoveTo(cashCollectAnimTransform.Position, CashFlightSeconds).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(CashLanded);
    }

    void CashLanded()
    {
        SoundManager.Instance?.PlayCashCollectionSound();
        cashCollectAnimObjGunSelection?.gameObject.SetActive(false);
        PrefsManager.PlayerTotalCash += CashReward;
        EconomyManager.Instance?.UpdateTotalCashView(totalCashEarnedTxt);
        notEnoughCoinsPanel?.SetActive(false);
        gunsPrefabsContainer?.SetActive(true);
        if (AdsRespnseHandle.Instance is { } ads) ads.canGiveReward = false;
        if (cashCollectAnimObjGunSelection != null) cashCollectAnimObjGunSelection.Position = cashFlightStart;
    }
}
