using Raylib_cs;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop.Rendering;

/// <summary>
/// Saves what the window shows as a PNG: the last frame for the command line, and a dated file in the data
/// folder for the screenshot key, with a notice naming the file or saying it failed. raylib answers F12 by
/// itself too, whatever the key is bound to; its capture is removed.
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

    /// <summary>
    /// Saves the frame being drawn into the data folder under the date and time, so a later capture never
    /// overwrites it, and tells the player in a notice.
    /// </summary>
    public static void SaveDated(string dataFolder)
    {
        var path = DatedPath(dataFolder, DateTime.Now);
        Notices.Post(Save(path) ? $"Screenshot saved: {Path.GetFileName(path)}" : $"Screenshot failed: could not write to {dataFolder}");
    }

    public static string DatedPath(string dataFolder, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(dataFolder, $"screenshot-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dataFolder, $"screenshot-{stamp}-{n}.png");
        return path;
    }

    /// <summary>
    /// Removes the <paramref name="index"/>-th capture raylib wrote by itself on F12 (screenshotNNN.png in the
    /// working directory): the bound key takes the game's screenshots.
    /// </summary>
    public static void DiscardBuiltInCapture(int index)
    {
        var raw = Path.Combine(Directory.GetCurrentDirectory(), $"screenshot{index:000}.png");
        try { File.Delete(raw); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"screenshot: could not remove raylib's capture '{raw}' ({e.Message})");
        }
    }
}
