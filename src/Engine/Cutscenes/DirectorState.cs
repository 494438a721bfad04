namespace TowerSweep.Engine.Cutscenes;

public enum DirectorState
{
    Stopped,
    Playing,
    Paused,
    /// <summary>Reached the end with <see cref="DirectorWrapMode.Hold"/>: the last moment stays applied.</summary>
    Holding,
}
