/*
 * Selects the speaker layout in AudioConfiguration, whose Default picks Stereo, not zero-valued
 * Mono.
 */
namespace TowerSweep.Engine.Audio;

public enum AudioSpeakerMode
{
    Mono,
    Stereo,
}
