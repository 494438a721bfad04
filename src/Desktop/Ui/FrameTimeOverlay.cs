using Raylib_cs;
using TowerSweep.Engine;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Desktop.Ui;

/// <summary>
/// The frame-time overlay that F3 (or the display setting) shows in the top left: frames per second, the
/// mean frame time, a graph of the last three seconds with a line at 60 frames a second, and how many
/// objects are alive. Its texts are rebuilt twice a second, not every frame.
/// </summary>
internal sealed class FrameTimeOverlay(World world)
{
    const int Samples = 180;
    const float RefreshSeconds = 0.5f;
    const int X = 12, Y = 12, Width = 240, GraphHeight = 60, FontSize = 18;
    const float GraphMs = 50f;
    static readonly Raylib_cs.Color Back = new(0, 0, 0, 170);
    static readonly Raylib_cs.Color Bar = new(120, 230, 140, 255);
    static readonly Raylib_cs.Color Target = new(255, 200, 64, 255);

    readonly float[] frameMs = new float[Samples];
    int next;
    float sinceText = RefreshSeconds;
    string line1 = "", line2 = "";

    public void Frame(double seconds)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) GameSettingsStore.Change(s => s.frameTimeOverlay = !s.frameTimeOverlay);
        frameMs[next] = (float)(seconds * 1000.0);
        next = (next + 1) % Samples;
        sinceText += (float)seconds;
        if (!GameSettingsStore.Current.frameTimeOverlay) return;
        if (sinceText >= RefreshSeconds) Retext();
        Draw();
    }

    void Retext()
    {
        sinceText = 0f;
        float sum = 0f;
        foreach (float ms in frameMs) sum += ms;
        float mean = sum / Samples;
        int alive = world.ActiveScene.ObjectCount + world.DontDestroyScene.ObjectCount;
        line1 = $"{(mean > 0f ? 1000f / mean : 0f):0} fps  {mean:0.0} ms";
        line2 = $"{alive} objects";
    }

    void Draw()
    {
        int height = GraphHeight + 2 * FontSize + 24;
        Raylib.DrawRectangle(X, Y, Width, height, Back);
        Raylib.DrawText(line1, X + 8, Y + 6, FontSize, Raylib_cs.Color.White);
        Raylib.DrawText(line2, X + 8, Y + 10 + FontSize, FontSize, Raylib_cs.Color.White);
        int baseY = Y + height - 6;
        float step = (Width - 16f) / Samples;
        for (int i = 0; i < Samples; i++)
        {
            float ms = frameMs[(next + i) % Samples];
            int h = (int)MathF.Min(GraphHeight, ms / GraphMs * GraphHeight);
            Raylib.DrawRectangle(X + 8 + (int)(i * step), baseY - h, Math.Max(1, (int)step), h, Bar);
        }
        int targetY = baseY - (int)(1000f / 60f / GraphMs * GraphHeight);
        Raylib.DrawLine(X + 8, targetY, X + Width - 8, targetY, Target);
    }
}
