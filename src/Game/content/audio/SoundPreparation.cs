using TowerSweep.Engine.Audio;

namespace TowerSweep.Game.Content.Audio;

/// <summary>
/// Writes the game's synthesised clips on a worker while the window opens and the hub plays, so the first
/// floor's build does not stop to compose its music and the hostages' cheer. Each clip is made once per
/// process behind its own lock; a scene that asks before the worker is done waits for that one clip only.
/// </summary>
public static class SoundPreparation
{
    public static Task<AudioClip[]> Begin() => Task.Run(Make);

    // The floors' heaviest first, then the menu's, then the effects a fight plays.
    static AudioClip[] Make() =>
    [
        GameMusic.For(SceneMusic.Gameplay), HostageSounds.Freed, GameMusic.For(SceneMusic.Menu),
        GameSounds.NpcDeath, GameSounds.PlayerHit, GameSounds.HostageRescue, GameSounds.BulletPickup,
        GameSounds.HealthPickup, GameSounds.CashChime, GameSounds.OutcomeStep,
    ];
}
