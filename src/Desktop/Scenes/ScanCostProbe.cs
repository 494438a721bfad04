using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Combat;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// Times the scan scene's window frames: after a warm-up, stretches with the scanner idle take turns with
/// stretches where one pulse runs, so a machine growing busier weighs on both alike; then the log line
/// "scan cost: ..." and the end of the run.
/// </summary>
public sealed class ScanCostProbe : Component
{
    public const int WarmUpFrames = 120;
    public const int Stretches = 8;
    /// <summary>Long enough for a whole pulse and the frame that ends it.</summary>
    public const float StretchSeconds = 3.2f;

    public EnemyScanner? scanner;
    int frame, stretch = -1, idleFrames, pulsingFrames;
    double idle, pulsing;
    float stretchEnds;
    bool lastFramePulsed;

    public override void Update()
    {
        // The delta is the last frame's, so it is booked by what that frame drew.
        if (stretch >= 0)
        {
            if (lastFramePulsed) { pulsing += Time.unscaledDeltaTime; pulsingFrames++; }
            else { idle += Time.unscaledDeltaTime; idleFrames++; }
        }
        if (++frame == WarmUpFrames) stretchEnds = Time.realtimeSinceStartup;
        if (frame >= WarmUpFrames && Time.realtimeSinceStartup >= stretchEnds) NextStretch();
        lastFramePulsed = stretch >= 0 && EnemyScanner.enemyOulined;
    }

    void NextStretch()
    {
        if (++stretch == Stretches)
        {
            Debug.Log($"scan cost: idle {Mean(idle, idleFrames):0.000} ms a frame over {idleFrames} frames, pulsing {Mean(pulsing, pulsingFrames):0.000} ms over {pulsingFrames}");
            Application.Quit();
            Enabled = false;
            return;
        }
        stretchEnds = Time.realtimeSinceStartup + StretchSeconds;
        if (stretch % 2 == 1) scanner?.OutlineEnemyEffectViaRaycast();
    }

    static double Mean(double seconds, int frames) => frames == 0 ? 0 : seconds * 1000.0 / frames;
}
