using System.Diagnostics;

namespace TowerSweep.Desktop.Tests;

/// <summary>xdotool on the test display: finds the game's window and moves, clicks and types into it like a player.</summary>
public static class XDoTool
{
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo(TestDisplay.OnPath("xdotool")!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = TestDisplay.Name;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }

    /// <summary>Waits for the game's window to be mapped and returns its id.</summary>
    public static string GameWindow() =>
        Run("search", "--sync", "--name", "^TowerSweep$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>With no window manager, keys go where the pointer and focus are: give both to the window.</summary>
    public static void Focus(string window)
    {
        Run("windowfocus", window);
        Run("mousemove", "--window", window, "2", "2");
    }

    /// <summary>Presses and lifts a mouse button over a window pixel, held long enough to span frames.</summary>
    public static void Click(string window, int x, int y, int button = 1)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("mousedown", button.ToString());
        Thread.Sleep(150);
        Run("mouseup", button.ToString());
        Thread.Sleep(100);
    }

    /// <summary>Presses and lifts a mouse button over a window pixel at once, so both land within one frame, as a touchpad tap does.</summary>
    public static void QuickClick(string window, int x, int y, int button = 1)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("click", button.ToString());
        Thread.Sleep(200);
    }

    /// <summary>Presses and lifts a key at once, so both land within one frame, as a quick tap does.</summary>
    public static void Tap(string key)
    {
        Run("key", key);
        Thread.Sleep(300);
    }

    /// <summary>Takes the keyboard focus away from every window, as switching to another program does.</summary>
    public static void FocusNothing()
    {
        var root = Run("search", "--maxdepth", "0", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Run("windowfocus", root);
        Thread.Sleep(300);
    }

    /// <summary>
    /// Presses the left button at <paramref name="from"/> and drags it to <paramref name="to"/> in small steps, as a
    /// finger does; <paramref name="whileHeld"/> runs before the button is lifted.
    /// </summary>
    public static void Drag(string window, (int x, int y) from, (int x, int y) to, Action? whileHeld = null)
    {
        Run("mousemove", "--window", window, from.x.ToString(), from.y.ToString());
        Run("mousedown", "1");
        Thread.Sleep(100);
        const int Steps = 8;
        for (int i = 1; i <= Steps; i++)
        {
            Run("mousemove", "--window", window, (from.x + (to.x - from.x) * i / Steps).ToString(), (from.y + (to.y - from.y) * i / Steps).ToString());
            Thread.Sleep(40);
        }
        whileHeld?.Invoke();
        Run("mouseup", "1");
        Thread.Sleep(200);
    }

    public static void Key(string key)
    {
        Run("keydown", key);
        Thread.Sleep(200);
        Run("keyup", key);
        Thread.Sleep(100);
    }
}
