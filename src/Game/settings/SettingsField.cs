using System.Text.Json;

namespace TowerSweep.Game.Settings;

/// <summary>
/// One value of the settings file: its name there, how to read it (false when the JSON holds something it
/// cannot use; out-of-range numbers are clamped, not refused), how to write it, and how to put its default back.
/// </summary>
internal sealed record SettingsField(string Name, Func<JsonElement, GameSettings, bool> Read, Action<Utf8JsonWriter, GameSettings> Write, Action<GameSettings> Reset);
