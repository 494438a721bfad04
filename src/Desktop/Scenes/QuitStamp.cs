using TowerSweep.Engine;
using TowerSweep.Engine.Prefs;

namespace TowerSweep.Desktop.Scenes;

/// <summary>Writes the frame count into the preferences when the application quits, so a run can show it quit cleanly.</summary>
public sealed class QuitStamp : Component
{
    public const string Key = "desktop.quitFrame";

    public override void OnApplicationQuit() => PlayerPrefs.SetInt(Key, Time.frameCount);
}
