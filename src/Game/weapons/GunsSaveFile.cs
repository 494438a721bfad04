using System.Text.Json;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// The bytes of "GunsManager.json": compact UTF-8 without a byte-order mark, one object per gun with its
/// members in a fixed order. Writing replaces the file through a temporary file and a rename, so a crash
/// mid-write keeps the previous one; a file that cannot be used is moved aside rather than overwritten.
/// </summary>
public static class GunsSaveFile
{
    public const string FileName = "GunsManager.json";

    static bool cannotWriteSaid;

    public static byte[] Write(GunStatus status)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteStartArray(nameof(GunStatus.gunLockStatus));
            foreach (var gun in status.gunLockStatus)
            {
                w.WriteStartObject();
                w.WriteNumber(nameof(GunLockStatus.gunLevel), gun.gunLevel);
                w.WriteNumber(nameof(GunLockStatus.gunIndex), gun.gunIndex);
                w.WriteBoolean(nameof(GunLockStatus.gunBought), gun.gunBought);
                w.WriteBoolean(nameof(GunLockStatus.gunLocked), gun.gunLocked);
                w.WriteBoolean(nameof(GunLockStatus.isGunEquipped), gun.isGunEquipped);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// The file's entries in order, members matched by name (others ignored, missing ones 0 or false). An entry
    /// holding something of the wrong kind reads as null. Throws when the bytes are not a guns file at all.
    /// </summary>
    public static List<GunLockStatus?> Read(byte[] bytes)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8)) text = text[3..];
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        var entries = new List<GunLockStatus?>();
        if (!root.TryGetProperty(nameof(GunStatus.gunLockStatus), out var list)) return entries;
        if (list.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"{nameof(GunStatus.gunLockStatus)} is not a list");
        foreach (var e in list.EnumerateArray()) entries.Add(Entry(e));
        return entries;
    }

    static GunLockStatus? Entry(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        var gun = new GunLockStatus();
        foreach (var m in e.EnumerateObject())
        {
            bool ok = m.Name switch
            {
                nameof(GunLockStatus.gunLevel) => Int(m.Value, out gun.gunLevel),
                nameof(GunLockStatus.gunIndex) => Int(m.Value, out gun.gunIndex),
                nameof(GunLockStatus.gunBought) => Bool(m.Value, out gun.gunBought),
                nameof(GunLockStatus.gunLocked) => Bool(m.Value, out gun.gunLocked),
                nameof(GunLockStatus.isGunEquipped) => Bool(m.Value, out gun.isGunEquipped),
                _ => true,
            };
            if (!ok) return null;
        }
        return gun;
    }

    static bool Int(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    static bool Bool(JsonElement e, out bool value)
    {
        value = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>
    /// Replaces the file with the bytes. A failed write keeps the run going on what is in memory; the first
    /// one of the run is logged and shown to the player.
    /// </summary>
    public static bool Replace(string path, byte[] bytes)
    {
        if (SavedFile.Replace(path, bytes) is { } e)
        {
            if (cannotWriteSaid) return false;
            cannotWriteSaid = true;
            Debug.LogError($"guns: cannot write '{path}' ({e.Message}); guns bought or equipped now last only until you quit");
            Notices.Post($"Guns can't be saved to {Path.GetDirectoryName(path)}\nWhat you buy lasts only until you quit.");
            return false;
        }
        if (cannotWriteSaid)
        {
            cannotWriteSaid = false;
            Debug.Log($"guns: '{path}' is written again");
        }
        return true;
    }
}
