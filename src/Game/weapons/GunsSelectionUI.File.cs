using System.Text.Json;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Weapons;

public partial class GunsSelectionUI
{
    /// <summary>Settles the save file's path and reads it. Called by the map screen as it is created.</summary>
    public void ReadGunsDataFile()
    {
        path = Path.Combine(Application.PersistentDataPath, GunsSaveFile.FileName);
        ReadFile();
    }

    /// <summary>
    /// Merges the file first and builds the list after, from the same moment: the list build writes the file,
    /// and a write before the merge would replace what was saved.
    /// </summary>
    public void ReadFile()
    {
        if (File.Exists(path) || Directory.Exists(path)) After(0.01f, LoadGunsData, nameof(LoadGunsData));
        After(0.03f, LoadGuns, nameof(LoadGuns));
    }

    void After(float seconds, Action step, string name)
    {
        if (timer != null) timer.After(seconds, step);
        else Invoke(name, seconds);
    }

    /// <summary>Reads the file and merges it into the catalogue by position, then mirrors the catalogue into the save record.</summary>
    public void LoadGunsData()
    {
        if (ReadSaved() is { } saved) Merge(saved);
        SafeGunsData();
    }

    /// <summary>Copies every catalogue gun's state into the save record entry of the same position.</summary>
    public void SafeGunsData()
    {
        for (int i = 0; i < gunStatus.gunLockStatus.Count && i < gunsData.Count; i++)
        {
            var entry = gunStatus.gunLockStatus[i];
            var gun = gunsData[i];
            entry.gunIndex = gun.gunIndex;
            entry.gunLevel = gun.gunLevel;
            entry.gunBought = gun.gunBought;
            entry.gunLocked = gun.gunLocked;
            entry.isGunEquipped = gun.isEquipped;
        }
    }

    /// <summary>Replaces the file with the save record.</summary>
    public void WriteFile()
    {
        if (path.Length > 0) GunsSaveFile.Replace(path, GunsSaveFile.Write(gunStatus));
    }

    List<GunLockStatus?>? ReadSaved()
    {
        // Not ours to move; the first write says the file cannot be saved.
        if (Directory.Exists(path))
        {
            KeepEquippedGun();
            return null;
        }
        try
        {
            var entries = GunsSaveFile.Read(SavedFile.Read(path));
            int unreadable = entries.Count(e => e is null);
            if (unreadable > 0) SetAside($"held {unreadable} gun(s) that could not be read", "the rest of it is used");
            return entries;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside($"could not be read ({e.Message})", KeepEquippedGun());
            return null;
        }
    }

    // The preferences still say which gun was equipped, so the player keeps it.
    string KeepEquippedGun()
    {
        if (GunsCatalogue.Gun(PrefsManager.selectedgunValue) is not { } gun || gun.gunBought) return "the guns start from the catalogue";
        gun.gunBought = true;
        gun.gunLocked = false;
        return $"the guns start from the catalogue, with the equipped '{gun.gunName}' kept";
    }

    void SetAside(string what, string then)
    {
        var aside = SavedFile.KeepAside(path, move: true);
        if (aside is null)
        {
            Debug.LogError($"guns: '{path}' {what} and cannot be moved aside; {then}");
            return;
        }
        Debug.LogError($"guns: '{path}' {what}; it is kept as '{aside}' and {then}");
        Notices.Post($"Saved guns were damaged.\nThe old file is kept as {aside}");
    }

    void Merge(List<GunLockStatus?> saved)
    {
        if (saved.Count != gunsData.Count)
            GunsCatalogue.LogOnce(saved.Count < gunsData.Count
                ? $"guns: '{path}' lists {saved.Count} guns and the catalogue {gunsData.Count}; the others keep their catalogue state"
                : $"guns: '{path}' lists {saved.Count} guns and the catalogue {gunsData.Count}; the extra ones go at the next save");
        for (int i = 0; i < gunsData.Count && i < saved.Count; i++)
        {
            if (saved[i] is not { } entry) continue;
            var gun = gunsData[i];
            if (entry.gunIndex != i) GunsCatalogue.LogOnce($"guns: '{path}' gives gun {i} ('{gun.gunName}') the number {entry.gunIndex}; it keeps its place");
            gun.gunLevel = LevelWithin(gun, entry.gunLevel);
            gun.gunBought = entry.gunBought;
            gun.gunLocked = entry.gunLocked;
            gun.isEquipped = entry.isGunEquipped;
        }
    }

    static int LevelWithin(GunsData gun, int level)
    {
        int top = Math.Max(0, gun.upgradeValue.Count - 1);
        if (level >= 0 && level <= top) return level;
        GunsCatalogue.LogOnce($"guns: the saved level {level + 1} of '{gun.gunName}' is not one it has; it is at level {Math.Clamp(level, 0, top) + 1}");
        return Math.Clamp(level, 0, top);
    }
}
