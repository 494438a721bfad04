/*
 * Fills the shop's gun list and shows whichever gun is selected. LoadGuns makes one entry per
 * catalogue gun, and a click on an entry leads to SelectGun, which refreshes the texts, model,
 * highlight and action buttons. The gun number ties it together: it indexes gunsData, gunsModels
 * and clone alike, so their orders must match. Selecting only changes what is displayed, while
 * SetEquipStatus changes the equipped flags and writes the save file.
 */
using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Weapons;

public partial class GunsSelectionUI
{
    /// <summary>Canvas units between the tops of two list entries.</summary>
    public float entrySpacing = 160f;

    /// <summary>Builds the list once, then selects and equips the gun the preferences name.</summary>
    public void LoadGuns()
    {
        for (int i = 0; i < gunsData.Count; i++)
        {
            // Without a prefab or parent no entries are made, yet the selection after the loop
            // still runs.
            if (gunUIprefab is null || content is null) break;
            var entry = gunUIprefab.Instantiate(content);
            // Added before the info check, so an entry without info still takes its place and
            // clone's index stays the gun number.
            clone.Add(entry);
            // Offsets from the template's own position: at the default spacing, entry 2 sits 320
            // units below entry 0.
            if (RectTransform.Of(entry) is { } rect) rect.anchoredPosition += new Vector2(0f, -i * entrySpacing);
            if (entry.GetComponent<GunsSelectionUIInfo>() is not { } info) continue;
            var gun = gunsData[i];
            if (info.gunName != null) info.gunName.text = gun.gunName;
            if (info.gunImage != null)
            {
                info.gunImage.sprite = gun.gunImage;
                if (Sprites.TryGetSize(gun.gunImage, out _)) info.gunImage.SetNativeSize();
            }
            // The click handler needs its own copy, because a for loop's variable is shared by its
            // lambdas and would hold the final count by the time of a click.
            int number = i;
            if (info.gunBgButton != null)
            {
                info.gunBgButton.gameObject.Name = gun.gunName + " Entry";
                info.gunBgButton.onClick.AddListener(() => SelectGun(number));
                info.gunBgButton.onClick.AddListener(PlayClick);
            }
            info.gunLock?.gameObject.SetActive(gun.gunLocked);
        }
        int selected = GunsCatalogue.CheckedSelectedGun();
        if (selected < 0) return;
        // Selecting first wires the buttons. SetEquipStatus then updates the flags and redraws the
        // equip button, which SelectGun drew from the flags as they were before.
        SelectGun(selected);
        SetEquipStatus(selected);
    }

    /// <summary>Shows the gun and wires the action buttons for it.</summary>
    public void SelectGun(int gunNo)
    {
        // The helpers called below index gunsData without a check, so a number with no gun has to
        // stop here.
        if (GunsCatalogue.Gun(gunNo) is not { } gun) return;
        GunNameLevel(gunNo);
        LoadGunLevel(gunNo);
        GunModelsActiveStatus(gunNo);
        SetSelectedGunBg(gunNo);
        bulletPerSecText?.gameObject.SetActive(gun.bulletperSec);
        dipersionText?.gameObject.SetActive(gun.isDipersion);
        if (gun.gunLocked)
        {
            UpgradeEmptyText();
            if (buyButton != null)
            {
                // Each selection adds a handler bound to its own gun number; without the clearing,
                // one click would also buy guns viewed earlier.
                buyButton.onClick.RemoveAllListeners();
                buyButton.onClick.AddListener(() => BuyGun(gunNo));
                buyButton.onClick.AddListener(PlayClick);
            }
            if (buyBtnTxt != null) buyBtnTxt.text = gun.gunPrice.ToString(CultureInfo.InvariantCulture);
        }
        else if (gun.gunBought)
        {
            equipButton?.onClick.RemoveAllListeners();
            upgradeButton?.onClick.RemoveAllListeners();
            LoadGunUpgradeLevel(gunNo);
            equipButton?.onClick.AddListener(() => EquipGun(gunNo));
            equipButton?.onClick.AddListener(PlayClick);
            upgradeButton?.onClick.AddListener(PlayClick);
        }
        SetEquipBtnStatus(gunNo);
    }

    public void GunNameLevel(int gunNo)
    {
        var gun = gunsData[gunNo];
        if (gunName != null) gunName.text = gun.gunName;
        // Levels are stored from 0 and shown from 1.
        if (gunLevelText != null) gunLevelText.text = (gun.gunLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Each row's value at the gun's level; a gun without levels shows none.</summary>
    public void LoadGunLevel(int gunNo)
    {
        var stats = GunsCatalogue.LevelOf(gunsData[gunNo], gunsData[gunNo].gunLevel);
        SetValue(gunDamageText, stats is null ? "" : GunStatText.Whole(stats.damage));
        SetValue(clipSizeText, stats is null ? "" : GunStatText.Whole(stats.clipSize));
        SetValue(reloadTimeText, stats is null ? "" : GunStatText.Decimal(stats.reloadTime));
        SetValue(bulletPerSecText, stats is null ? "" : GunStatText.Decimal(stats.bulletPerSec));
        SetValue(dipersionText, stats is null ? "" : GunStatText.Decimal(stats.dipersion));
    }

    /// <summary>The next level's gains; at the last level the labels clear and the upgrade button goes.</summary>
    public void LoadGunUpgradeLevel(int gunNo)
    {
        var gun = gunsData[gunNo];
        // With three levels, a gun at level 2 gives 3 <= 3 and has no next level; at level 1 it
        // gives 3 <= 2, so entry 2 can be read below. An empty level list also ends here.
        if (gun.upgradeValue.Count <= gun.gunLevel + 1)
        {
            UpgradeEmptyText();
            upgradeButton?.gameObject.SetActive(false);
            return;
        }
        var a = gun.upgradeValue[gun.gunLevel];
        var b = gun.upgradeValue[gun.gunLevel + 1];
        // Only the size of each change is kept: a reload time going from 2 to 1.5 gives 0.5, and
        // Saving rather than Gain formats the rows where lower is better.
        damage = MathF.Abs(a.damage - b.damage);
        magSize = MathF.Abs(a.clipSize - b.clipSize);
        reloadTime = MathF.Abs(a.reloadTime - b.reloadTime);
        bulletPerSec = MathF.Abs(a.bulletPerSec - b.bulletPerSec);
        dipersion = MathF.Abs(a.dipersion - b.dipersion);
        SetGain(gunDamageText, GunStatText.Gain(damage));
        SetGain(clipSizeText, GunStatText.Gain(magSize));
        SetGain(reloadTimeText, GunStatText.Saving(reloadTime));
        SetGain(bulletPerSecText, GunStatText.Gain(bulletPerSec));
        SetGain(dipersionText, GunStatText.Saving(dipersion));
    }

    public void UpgradeEmptyText()
    {
        SetGain(gunDamageText, "");
        SetGain(clipSizeText, "");
        SetGain(reloadTimeText, "");
        SetGain(bulletPerSecText, "");
        SetGain(dipersionText, "");
    }

    public void GunModelsActiveStatus(int gunNo)
    {
        // A number with no model hides them all.
        for (int i = 0; i < gunsModels.Count; i++) gunsModels[i]?.SetActive(i == gunNo);
    }

    public void SetSelectedGunBg(int gunNo)
    {
        for (int i = 0; i < clone.Count; i++)
        {
            if (clone[i].GetComponent<GunsSelectionUIInfo>()?.gunBgButton?.GetComponent<Image>() is not { } highlight) continue;
            // Only the alpha changes, so the entry image keeps its own tint.
            alphaValue = highlight.color with { a = i == gunNo ? 1f : 0f };
            highlight.color = alphaValue;
        }
    }

    /// <summary>Marks the gun the one equipped and every other not, saves, and shows its button.</summary>
    public void SetEquipStatus(int gunNo)
    {
        for (int i = 0; i < gunsData.Count; i++) gunsData[i].isEquipped = i == gunNo;
        // WriteFile saves the record, not the catalogue, so the new flags must be copied across
        // first.
        SafeGunsData();
        WriteFile();
        SetEquipBtnStatus(gunNo);
    }

    public void SetEquipBtnStatus(int gunNo)
    {
        if (GunsCatalogue.Gun(gunNo) is not { } gun) return;
        if (!gun.gunBought)
        {
            GunsActiveStatus(false);
            return;
        }
        GunsActiveStatus(true);
        bool equipped = gun.isEquipped;
        // Index 0 is the face for a gun that can be equipped, 1 for the one already equipped.
        if (equipButton?.GetComponent<Image>() is { } face) face.sprite = equipBtnSprt[equipped ? 1 : 0];
        if (euipBtnTxt != null) euipBtnTxt.text = equipped ? EquippedCaption : EquipCaption;
        if (equipButton != null) equipButton.interactable = !equipped;
    }

    /// <summary>True: the equip button shows and the buy button goes; false: the other way round.</summary>
    public void GunsActiveStatus(bool owned)
    {
        equipButton?.gameObject.SetActive(owned);
        buyButton?.gameObject.SetActive(!owned);
    }

    static void SetValue(UpgradeText? row, string text)
    {
        if (row?.gunValueText != null) row.gunValueText.text = text;
    }

    static void SetGain(UpgradeText? row, string text)
    {
        if (row?.gunUpgradeValueText != null) row.gunUpgradeValueText.text = text;
    }
}
