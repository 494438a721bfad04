/*
 * Assembles the object that plays a scene's sounds: a SoundManager on the root and a child object
 * for each AudioSource wired to it. Only the music source gets its clip here; the effect sources
 * start empty, and the effect clips go into separate fields of the manager. The choice of music
 * enters through For and decides nothing but the background clip.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Content.Templates;

/// <summary>A scene's sound manager: its music source, one source per kind of effect, and the game's clips.</summary>
public static class SoundManagerTemplate
{
    /// <summary>
    /// Makes a new template on each call, because the music is captured in its builder. The name is
    /// the same for every choice, so it does not tell two of them apart.
    /// </summary>
    public static Template For(SceneMusic music) => new("Sound Manager", parent => Build(parent, music));

    static GameObject Build(Transform? parent, SceneMusic music)
    {
        var root = new GameObject("Sound Manager", parent);
        var sound = root.AddComponent<SoundManager>();

        // Plays again by itself when an audio reset switches the manager off and on.
        sound.bgSound = Source(root, "Background Music", GameMusic.For(music));
        sound.bgSound.loop = true;
        sound.bgSound.bus = AudioBus.Music;
        // Has to come after the Source call, which turns playOnAwake off on whatever it makes.
        sound.bgSound.playOnAwake = true;
        sound.bgSound.volume = 0.1f;

        sound.btnClickSoundAudSrc = Source(root, "Button Click Audio");
        sound.hostageRescueSoundAudSrc = Source(root, "Hostage Rescue Audio");
        sound.playerHitAudioSrc = Source(root, "Player Hit Audio");
        sound.pickupItemAudioSrc = Source(root, "Pickup Audio");
        sound.cashCollectionAudioSrc = Source(root, "Cash Collection Audio");
        sound.suitupRoomDoorAudioSrc = Source(root, "Suit Up Door Audio");
        sound.roboSuitUpAudioSrc = Source(root, "Suit Up Audio");
        sound.levelCompleteScreenAudioSrc = Source(root, "Outcome Screen Audio");
        sound.levelCompleteScreenAudioSrc.volume = 0.8f;

        sound.npcDeath = GameSounds.NpcDeath;
        sound.btnClickSound = GameSounds.ButtonClick;
        sound.hostageRescueSound = GameSounds.HostageRescue;
        sound.playerHitSound = GameSounds.PlayerHit;
        sound.bulletItemPickUpSound = GameSounds.BulletPickup;
        sound.healthItemPickupSound = GameSounds.HealthPickup;
        sound.cashCollectionSound = GameSounds.CashChime;
        sound.suitupRoomDoorSound = GameSounds.DoorSlide;
        sound.roboSuitUpSound = GameSounds.SuitUp;
        sound.levelCompleteScreenSound = GameSounds.OutcomeStep;
        return root;
    }

    /// <summary>
    /// Puts the source on a child object of its own, and keeps it from playing on waking unless the
    /// caller turns that on afterwards.
    /// </summary>
    static AudioSource Source(GameObject root, string name, AudioClip? clip = null)
    {
        var source = new GameObject(name, root.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        return source;
    }
}
