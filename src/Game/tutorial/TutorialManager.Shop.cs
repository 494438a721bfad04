using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;

namespace TowerSweep.Game.Tutorial;

public partial class TutorialManager
{
    public const float SelectStepDelay = 0.04f;
    public const string BuyHint = "Tap to buy ";
    public const string EquipHint = "Tap to equip ";
    /// <summary>The spotlight template's child whose place the shop hint takes in the select step.</summary>
    public const int HintAnchorChild = 6;
    // From the buy or equip button's centre: above the hand pointing down at it, between the gun list and
    // the gun's statistics, so neither the list's names nor the gun's name is covered.
    static readonly Vector2 ActionHintAt = new(0f, 250f);

    string TutorialGunName => GunsCatalogue.Gun(tutGunIndex)?.gunName ?? "";

    void GunsButtonStep()
    {
        if (PrefsManager.GunFirstTimeBought != 0 || PrefsManager.IsUserComingFromGamePlay != 1) return;
        if (GunsCatalogue.Gun(tutGunIndex) is not { } gun || PrefsManager.PlayerTotalCash < gun.gunPrice) return;
        var missing = new List<string>();
        Need(missing, gunSelectionBtn != null, "guns button");
        Need(missing, gunsSelection != null, "guns shop");
        Need(missing, buyBtn != null, "buy button");
        Need(missing, equipBtn != null, "equip button");
        Need(missing, tapOnWeaponTutTxtGO != null && tapOnWeaponTutRect != null, "shop hint");
        if (LeftOut("guns shop", missing, () => PrefsManager.GunBoughtForTutorial = 1)) return;

        Spotlight(gunSelectionBtn!)?.PointFromOutside();
        ShowHint(tapOnWeaponTxtGO);
        shopClick.Set(gunSelectionBtn, () =>
        {
            HideHint(tapOnWeaponTxtGO, gunSelectionBtn!.transform.parent);
            DestroySpotlight();
            Invoke(nameof(SelectGunStep), SelectStepDelay);
        });
    }

    void SelectGunStep()
    {
        if (PrefsManager.GunBoughtForTutorial == 1) return;
        if (scrollRect != null) scrollRect.vertical = false;
        shopClick.Clear();
        gunsSelectionUIInfo = gunsSelection != null && tutGunIndex < gunsSelection.clone.Count
            ? gunsSelection.clone[tutGunIndex].GetComponent<GunsSelectionUIInfo>()
            : null;
        if (gunsSelectionUIInfo?.gunImage is not { } picture || gunsSelectionUIInfo.gunBgButton is not { } entry)
        {
            Debug.LogWarning($"tutorial: the guns shop tutorial stops: the shop lists no gun {tutGunIndex} to point at");
            if (scrollRect != null) scrollRect.vertical = true;
            return;
        }
        var fader = Spotlight(picture);
        // Lowered by half the picture: the fingertip rests on the picture's foot, still inside this entry.
        if (fader?.handTransform is { } hand) fader.SetPositionAnchor(hand.anchoredPosition.X, hand.anchoredPosition.Y - picture.rectTransform.rect.height / 2f);
        ShowHint(tapOnWeaponTutTxtGO);
        if (fader != null && fader.transform.childCount > HintAnchorChild && tapOnWeaponTutRect != null
            && fader.transform.GetChild(HintAnchorChild).gameObject.GetComponent<RectTransform>() is { } anchor)
            tapOnWeaponTutRect.anchoredPosition = anchor.anchoredPosition;
        if (tapOnWeaponTutTxt != null) tapOnWeaponTutTxt.text = "Tap on " + TutorialGunName + " to select it";
        shopClick.Set(entry, () =>
        {
            HideShopHint();
            BuyStep();
        });
    }

    void BuyStep()
    {
        if (PrefsManager.GunBoughtForTutorial == 1) return;
        if (scrollRect != null) scrollRect.vertical = true;
        ActionStep(buyBtn, BuyHint, EquipStep);
    }

    void EquipStep()
    {
        if (PrefsManager.GunBoughtForTutorial == 1) return;
        ActionStep(equipBtn, EquipHint, () => PrefsManager.GunBoughtForTutorial = 1);
    }

    // The buy and equip steps: the buttons sit at the screen's foot, so the hand points down at them from just above.
    void ActionStep(Button? button, string hint, Action then)
    {
        shopClick.Clear();
        if (button == null) return;
        Spotlight(button)?.PointFromOutside();
        ShowHint(tapOnWeaponTutTxtGO);
        if (tapOnWeaponTutRect != null) tapOnWeaponTutRect.anchoredPosition = ActionHintAt;
        if (tapOnWeaponTutTxt != null) tapOnWeaponTutTxt.text = hint + TutorialGunName;
        shopClick.Set(button, () =>
        {
            HideShopHint();
            then();
        });
    }

    void HideShopHint()
    {
        HideHint(tapOnWeaponTutTxtGO, gunsSelection?.transform.parent);
        DestroySpotlight();
    }
}
