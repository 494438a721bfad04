namespace TowerSweep.Engine.Audio;

/// <summary>Which part of the mix a source plays into, so the output can level music and effects apart.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
