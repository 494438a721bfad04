/*
 * Checks how settings pass from one run of the game to the next through a file in the data folder.
 * Starting a GameHost loads the file, and a change through the settings store writes it. Most
 * tests therefore put a file in a temporary folder or start two hosts on the same one, then read
 * the store, the log and the notices. The last test works on the key bindings alone, without a
 * host.
 */
using TowerSweep.Engine.Device;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Settings;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Game.Tests.Settings;

public class SettingsFileTests
{
    [Fact]
    public void Settings_changed_in_one_run_are_there_in_the_next()
    {
        using var folder = new TempFolder();
        // The first host is disposed before the second starts, so what the second one shows has
        // come from the folder.
        using (var first = GameHost.Start(new GameHostOptions { DataFolder = folder.Path }))
        {
            GameSettingsStore.Change(s =>
            {
                s.musicVolume = 25;
                s.padInvertY = true;
                s.displayMode = DisplayMode.Borderless;
                s.frameCap = 144;
                s.textScale = 1.25f;
                s.colourBlindSafe = true;
                Assert.True(s.keys.Rebind(KeyAction.Reload, "T"));
            });
            // No temporary file may be left beside the settings once Change has returned.
            Assert.False(File.Exists(folder.File(SettingsFile.FileName + ".tmp")));
        }
        using var second = GameHost.Start(new GameHostOptions { DataFolder = folder.Path });
        var kept = GameSettingsStore.Current;
        Assert.Equal((25, true, DisplayMode.Borderless, 144, 1.25f, true, "T"),
            (kept.musicVolume, kept.padInvertY, kept.displayMode, kept.frameCap, kept.textScale, kept.colourBlindSafe, kept.keys[KeyAction.Reload]));
        // The outline colour must follow the loaded flag at start, without another change to the
        // settings.
        Assert.Equal(OutlinePalette.SafeYellow, OutlinePalette.Line);
    }

    [Fact]
    public void A_hand_edited_file_keeps_what_it_can_clamps_the_rest_and_says_so_once()
    {
        using var folder = new TempFolder();
        // Holds one case of each kind: a wrong type (masterVolume, Pause), an unknown name
        // (displayMode), numbers out of range (250, -3), a frame cap that is not offered (100) and
        // a key used twice (Up).
        File.WriteAllText(folder.File(SettingsFile.FileName), """
            { "masterVolume": "loud", "musicVolume": 250, "effectsVolume": 40, "mouseSensitivity": -3,
              "displayMode": "Huge", "frameCap": 100, "vsync": false,
              "keys": { "MoveForward": "Up", "MoveBack": "Up", "Pause": 7 } }
            """);
        using var host = GameHost.Start(new GameHostOptions { DataFolder = folder.Path });
        var s = GameSettingsStore.Current;

        Assert.Equal((100, 100, 40, 0.1f, DisplayMode.Windowed, 120, false), (s.masterVolume, s.musicVolume, s.effectsVolume, s.mouseSensitivity, s.displayMode, s.frameCap, s.vsync));
        // MoveForward gets "Up" first, so MoveBack falls back to its default, S.
        Assert.Equal(("Up", "S", "Escape"), (s.keys[KeyAction.MoveForward], s.keys[KeyAction.MoveBack], s.keys[KeyAction.Pause]));
        var line = Assert.Single(host.Log, l => l.Contains("settings"));
        // Only replaced entries are listed here. musicVolume, which was merely brought down to
        // 100, does not appear between masterVolume and displayMode.
        Assert.Contains("masterVolume, displayMode, keys.MoveBack, keys.Pause", line);
        Assert.Single(Notices.Showing);
    }

    [Fact]
    public void A_file_that_is_not_settings_at_all_is_kept_aside_and_the_defaults_are_used()
    {
        using var folder = new TempFolder();
        // The closing brace is missing, so the text cannot be parsed, and even the readable volume
        // of 3 is not taken over.
        File.WriteAllText(folder.File(SettingsFile.FileName), "{ \"musicVolume\": 3");
        using var host = GameHost.Start(new GameHostOptions { DataFolder = folder.Path });

        Assert.Equal(new GameSettings().musicVolume, GameSettingsStore.Current.musicVolume);
        Assert.Equal("{ \"musicVolume\": 3", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "settings.damaged-*.json"))));
        Assert.Single(host.Log, l => l.Contains("settings"));
        Assert.Single(Notices.Showing);
    }

    [Fact]
    public void The_old_controls_file_is_folded_in_once()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ControlsSettings.FileName), """{ "lookSensitivity": 2.5, "invertY": true }""");
        // The old file knew one sensitivity and one invert flag; both go to the mouse, and the pad
        // keeps its defaults.
        using (var host = GameHost.Start(new GameHostOptions { DataFolder = folder.Path }))
            Assert.Equal((2.5f, true, 1f, false), (GameSettingsStore.Current.mouseSensitivity, GameSettingsStore.Current.mouseInvertY, GameSettingsStore.Current.padSensitivity, GameSettingsStore.Current.padInvertY));
        Assert.True(File.Exists(folder.File(SettingsFile.FileName)));

        // A settings file exists by now, so the changed value of 9 in the old file must be
        // ignored.
        File.WriteAllText(folder.File(ControlsSettings.FileName), """{ "lookSensitivity": 9 }""");
        using var again = GameHost.Start(new GameHostOptions { DataFolder = folder.Path });
        Assert.Equal(2.5f, GameSettingsStore.Current.mouseSensitivity);
    }

    [Fact]
    public void A_key_another_action_holds_is_refused_and_the_reset_brings_every_default_back()
    {
        var keys = new KeyBindings();
        Assert.False(keys.Rebind(KeyAction.Reload, "W"));
        Assert.Equal("R", keys[KeyAction.Reload]);
        Assert.True(keys.Rebind(KeyAction.Reload, "G"));
        // Moving Reload to G frees R, which MoveForward then takes. The reset has to give R back
        // to Reload although another action holds it at that moment.
        Assert.True(keys.Rebind(KeyAction.MoveForward, "R"));

        keys.ResetToDefaults();
        Assert.Equal(("W", "R"), (keys[KeyAction.MoveForward], keys[KeyAction.Reload]));
    }
}
