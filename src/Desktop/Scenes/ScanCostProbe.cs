using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Game.Combat;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// Times the scan scene's window frames: a warm-up, a stretch with the scanner idle, a stretch with a pulse
/// started again whenever one ends, then the log line "scan cost: ..." and the end of the run.
/// </summary>
public sealed class ScanCostProbe : Component
{
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 900;

    public EnemyScanner? scanner;
    int frame;
    double idle, pulsing;

    public override void Update()
    {
        frame++;
        int measured = frame - WarmUpFrames;
        if (measured <= 0) return;
        if (measured <= MeasuredFrames) idle += Time.unscaledDeltaTime;
        else if (measured <= 2 * MeasuredFrames)
        {
            scanner?.OutlineEnemyEffectViaRaycast();
            pulsing += Time.unscaledDeltaTime;
        }
        else
        {
            Debug.Log($"scan cost: idle {idle * 1000.0 / MeasuredFrames:0.000} ms, pulsing {pulsing * 1000.0 / MeasuredFrames:0.000} ms a frame over {MeasuredFrames} frames each");
            Application.Quit();
            Enabled = false;
        }
    }
}
