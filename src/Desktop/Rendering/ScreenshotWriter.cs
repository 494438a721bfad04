using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Saves what the window shows as a PNG. raylib also answers F12 by itself, writing screenshotNNN.png into
/// the working directory, which the window keeps at the data folder; each such capture is renamed with
/// the date so a later run does not overwrite it. The player sees a notice naming the file, or saying it failed.
/// </summary>
internal static class ScreenshotWriter
{
    public static bool Save(string path)
    {
        try { Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"screenshot: cannot make the folder for '{path}' ({e.Message})");
            return false;
        }
        // Shapes still waiting in raylib's batch belong in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Debug.Log($"screenshot: saved '{path}'");
        else Debug.LogError($"screenshot: could not write '{path}'");
        return saved;
    }

    /// <summary>Gives raylib's <paramref name="index"/>-th F12 capture of this run a dated name in the data folder.</summary>
    public static void KeepBuiltInCapture(string dataFolder, int index)
    {
        var raw = Path.Combine(dataFolder, $"screenshot{index:000}.png");
        if (!File.Exists(raw))
        {
            Debug.LogError($"screenshot: raylib's capture '{raw}' is missing");
            Notices.Post($"Screenshot failed: could not write to {dataFolder}");
            return;
        }
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var kept = Path.Combine(dataFolder, $"screenshot-{stamp}.png");
        for (int n = 2; File.Exists(kept); n++) kept = Path.Combine(dataFolder, $"screenshot-{stamp}-{n}.png");
        try
        {
            File.Move(raw, kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"screenshot: could not rename '{raw}' ({e.Message})");
            kept = raw;
        }
        Debug.Log($"screenshot: saved '{kept}'");
        Notices.Post($"Screenshot saved: {Path.GetFileName(kept)}");
    }
}
