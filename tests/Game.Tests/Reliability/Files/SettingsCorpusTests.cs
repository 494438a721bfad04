/*
 * Damages the settings file, starts the game on it and compares the current settings with a fresh
 * GameSettings. Settings are reached through a static store, so each read follows the start of the
 * host whose folder it concerns. The first run then changes the volume repeatedly, and a second
 * run on the same folder shows whether the last change was saved.
 */
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Settings;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Game.Tests.Reliability.Files;

/// <summary>The settings file found damaged: the game starts on every setting that reads and the defaults for the rest.</summary>
public class SettingsCorpusTests
{
    const string Good = """{"musicVolume":25,"effectsVolume":40,"frameCap":144,"keys":{"Reload":"T"}}""";
    const string WrongTypes = """{"musicVolume":"loud","effectsVolume":40,"frameCap":144,"keys":{"Reload":7}}""";

    [Theory]
    [EveryDamage]
    public void A_damaged_settings_file_starts_the_game_on_every_setting_that_reads_and_is_said_once(Damage damage)
    {
        using var data = new TempFolder();
        var file = data.File(SettingsFile.FileName);
        var laid = Corpus.Lay(file, Good, WrongTypes, damage);
        var defaults = new GameSettings();
        bool readable = damage == Damage.WrongTypes;

        using (var host = GameHost.Start(new GameHostOptions { DataFolder = data.Path }))
        {
            var s = GameSettingsStore.Current;
            // Reload is expected on "R" whatever the damage: WrongTypes gives it the number 7,
            // which can't be read as a key.
            Assert.Equal((defaults.musicVolume, readable ? 40 : defaults.effectsVolume, readable ? 144 : defaults.frameCap, "R"),
                (s.musicVolume, s.effectsVolume, s.frameCap, s.keys[KeyAction.Reload]));
            // Thirty changes, a step apart, give saving many chances to repeat its message; the
            // last value, 30, is what the second start must read.
            for (int volume = 1; volume <= 30; volume++)
            {
                GameSettingsStore.Change(s => s.masterVolume = volume);
                host.Step();
            }
            Corpus.AssertToldOnce(host.Log, "settings:", damage == Damage.Folder ? "can't be saved" : "settings");
        }
        Corpus.AssertKeptAside(file, laid);
        Corpus.AssertNoTempLeft(data.Path);

        using var next = GameHost.Start(new GameHostOptions { DataFolder = data.Path });
        var kept = GameSettingsStore.Current;
        if (damage == Damage.Folder)
        {
            Assert.Equal(defaults.masterVolume, kept.masterVolume);
            return;
        }
        Assert.DoesNotContain(next.Log, l => l.Contains("settings:"));
        Assert.Equal((30, readable ? 144 : defaults.frameCap), (kept.masterVolume, kept.frameCap));
    }
}
