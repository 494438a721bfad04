using Raylib_cs;
using TowerSweep.Engine.Device;

namespace TowerSweep.Desktop;

/// <summary>The game's window: opening and closing it, its size, and the frame's begin and end.</summary>
internal sealed class Window : IDisposable
{
    public const string Title = "TowerSweep";
    public const int TargetFps = 60;

    Window() { }

    /// <summary>Opens the window, or returns null (and says why) when no display can be had.</summary>
    /// <param name="paced">False for benchmarks: no vertical sync and no frame cap, so frames run flat out.</param>
    public static Window? Open(int width, int height, bool fullscreen, bool paced = true)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (paced) flags |= ConfigFlags.VSyncHint;
        if (fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetWindowMinSize(320, 200);
        // Escape belongs to the game (it pauses); closing is the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? TargetFps : 0);
        return new Window();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True in the frame after F12 was pressed; raylib has then written a capture of its own.</summary>
    public bool BuiltInCaptureTaken => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>Keeps the engine's screen size in step with the window; true when it changed.</summary>
    public bool SyncScreenSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w == Screen.Width && h == Screen.Height) return false;
        Screen.SetSize(w, h);
        return true;
    }

    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>Shows the frame, waits for the frame pace, and reads input for the next frame.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    public void Dispose() => Raylib.CloseWindow();
}
