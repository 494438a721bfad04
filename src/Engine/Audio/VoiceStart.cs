namespace TowerSweep.Engine.Audio;

/// <summary>What a backend needs to start one voice: the clip, who plays it and how.</summary>
public readonly record struct VoiceStart(AudioClip clip, AudioSource source, float volume, float pitch, bool loop, bool mute, int priority, bool oneShot);
