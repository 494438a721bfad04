using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace TowerSweep.Desktop.Tests;

/// <summary>
/// The real game, headless, killed again and again while it saves, on one data folder: every start after a
/// kill finds the player's progress and guns whole.
/// </summary>
public class KilledWriteTests(ITestOutputHelper output)
{
    const string Prefs = """{"int":{"PlayerCash":4321,"PlayerXP":40,"isMapTutorialFirstTime":1,"isGamplayTutorialFirstTime":1,"SelectedGunValue":3,"TotalEnergyToPlay":5},"text":{"GangName":"Owls","SelectedGun":"Breacher"}}""";
    const string Guns = """{"gunLockStatus":[{"gunLevel":0,"gunIndex":0,"gunBought":true,"gunLocked":false,"isGunEquipped":false},{"gunLevel":0,"gunIndex":1,"gunBought":false,"gunLocked":true,"isGunEquipped":false},{"gunLevel":0,"gunIndex":2,"gunBought":false,"gunLocked":true,"isGunEquipped":false},{"gunLevel":0,"gunIndex":3,"gunBought":true,"gunLocked":false,"isGunEquipped":true},{"gunLevel":1,"gunIndex":4,"gunBought":true,"gunLocked":false,"isGunEquipped":false}]}""";

    // The steps of a save that a kill can interrupt, each as the system calls it makes.
    static readonly string[] Steps = ["?write,?pwrite64,?writev,?pwritev", "?fsync,?fdatasync", "?rename,?renameat,?renameat2"];
    const int Kills = 10;

    [Fact]
    public void Killed_at_seeded_moments_of_its_writes_it_always_starts_again_with_nothing_lost()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("prefs.json"), Prefs);
        File.WriteAllText(data.File("GunsManager.json"), Guns);
        var clock = Stopwatch.StartNew();
        var (code, _, _) = GameProcess.Run(false, "--headless", "--data-dir", data.Path, "--scene", "1", "--frames", "240");
        Assert.Equal(0, code);
        int runMs = (int)clock.ElapsedMilliseconds;
        AssertNothingLost(data.Path);

        bool traced = CanTrace();
        var random = new Random(20261224);
        int killed = 0, inWrite = 0;
        for (int k = 0; k < Kills; k++)
        {
            // Floors spend energy and so rewrite the progress file; the map rewrites the guns file.
            bool floor = random.Next(2) == 0;
            string file = floor ? "prefs.json.tmp" : "GunsManager.json.tmp";
            string[] args = ["--headless", "--data-dir", data.Path, "--scene", floor ? "2" : "1", "--frames", "600"];
            string what;
            if (traced && k % 3 != 2)
            {
                var step = Steps[random.Next(Steps.Length)];
                int when = floor ? random.Next(1, 3) : 1;
                what = $"at {step.Split(',')[0].TrimStart('?')} #{when} of {file}";
                using var game = GameProcess.StartUnder(["strace", "-f", "-qq", "-o", "/dev/null", "-P", data.File(file),
                    "-e", $"trace={step}", "-e", $"inject={step}:signal=KILL:when={when}", "--"], args);
                bool wasKilled = game.WaitForExit().code != 0;
                killed += wasKilled ? 1 : 0;
                inWrite += wasKilled ? 1 : 0;
            }
            else
            {
                int afterMs = random.Next(runMs / 4, runMs);
                what = $"after {afterMs} ms";
                using var game = GameProcess.Start(false, args);
                Thread.Sleep(afterMs);
                game.Kill();
                killed++;
            }
            output.WriteLine($"kill {k + 1}: scene {args[4]}, {what}");
            AssertNothingLost(data.Path);
        }

        var (last, _, log) = GameProcess.Run(false, "--headless", "--data-dir", data.Path, "--scene", "1", "--frames", "120", "--verbose");
        Assert.Equal(0, last);
        Assert.DoesNotContain("damaged", log);
        AssertNothingLost(data.Path);
        // Temporary files a kill left behind are taken up by the next save.
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
        output.WriteLine($"{killed} kills survived ({inWrite} inside a save's write, flush or rename), nothing lost");
        Assert.True(killed >= Kills / 2, $"only {killed} of {Kills} runs were killed");
    }

    /// <summary>Both saves read whole, with every value the player had, and nothing was ever set aside.</summary>
    static void AssertNothingLost(string folder)
    {
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        using (var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "prefs.json"))))
        {
            var ints = prefs.RootElement.GetProperty("int");
            Assert.Equal((4321, 40, 3, "Owls"), (ints.GetProperty("PlayerCash").GetInt32(), ints.GetProperty("PlayerXP").GetInt32(),
                ints.GetProperty("SelectedGunValue").GetInt32(), prefs.RootElement.GetProperty("text").GetProperty("GangName").GetString()));
            Assert.InRange(ints.GetProperty("TotalEnergyToPlay").GetInt32(), 0, 5);
        }
        using var guns = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "GunsManager.json")));
        var owned = guns.RootElement.GetProperty("gunLockStatus").EnumerateArray().Select(g => g.GetProperty("gunBought").GetBoolean());
        Assert.Equal([true, false, false, true, true], owned);
    }

    /// <summary>Whether strace can stop the game at a system call here (it needs to be installed and allowed to trace).</summary>
    static bool CanTrace()
    {
        if (TestDisplay.OnPath("strace") is null) return false;
        using var probe = Process.Start(new ProcessStartInfo("strace", ["-o", "/dev/null", "true"]) { RedirectStandardError = true })!;
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }
}
