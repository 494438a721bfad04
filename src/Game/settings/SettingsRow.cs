namespace TowerSweep.Game.Settings;

/// <summary>
/// One line of the settings screen: its label, the value as shown, and a step to the next or previous
/// value (+1 or -1). A key row has no step: its button waits for the new key instead.
/// </summary>
public sealed record SettingsRow(string Label, Func<GameSettings, string> Show, Action<GameSettings, int>? Step, KeyAction? Key = null);
