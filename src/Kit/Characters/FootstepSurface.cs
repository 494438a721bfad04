using TowerSweep.Engine.Audio;

namespace TowerSweep.Kit.Characters;

/// <summary>A floor's step sounds: a character walking on this object's collider picks one of its clips per step.</summary>
public sealed class FootstepSurface : Component
{
    public string surfaceName = "";
    public List<AudioClip> clips = new();
}
