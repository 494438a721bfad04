using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Flow;

/// <summary>
/// The scene's music and the game's short effects. Others ask it for a named effect instead of touching
/// audio sources; every effect is a one-shot, so overlapping effects never cut each other off.
/// Each scene has its own, so the music starts afresh with every scene.
/// </summary>
public class SoundManager : Singleton<SoundManager>
{
    const float MusicStartVolume = 0.1f;
    const float MusicFadeTop = 0.5f;
    const float PlayerHitVolume = 0.4f;
    const float HostageRescueVolume = 0.5f;
    const int HostageRescuePriority = 130;
    // Volume moved in a frame whose fraction is 1; at 60 frames a second the whole fade takes a second.
    const float MusicFadeStep = 0.01f;

    public AudioSource? bgSound;
    public AudioSource? btnClickSoundAudSrc;
    public AudioSource? hostageRescueSoundAudSrc;
    public AudioSource? playerHitAudioSrc;
    public AudioSource? pickupItemAudioSrc;
    public AudioSource? cashCollectionAudioSrc;
    public AudioSource? suitupRoomDoorAudioSrc;
    public AudioSource? roboSuitUpAudioSrc;
    public AudioSource? levelCompleteScreenAudioSrc;

    /// <summary>Enemies play it on their own sources.</summary>
    public AudioClip? npcDeath;
    public AudioClip? btnClickSound;
    public AudioClip? hostageRescueSound;
    public AudioClip? playerHitSound;
    public AudioClip? bulletItemPickUpSound;
    public AudioClip? healthItemPickupSound;
    public AudioClip? cashCollectionSound;
    public AudioClip? suitupRoomDoorSound;
    public AudioClip? roboSuitUpSound;
    public AudioClip? levelCompleteScreenSound;

    /// <summary>The music fade's fraction of the current frame: its duration × 50, within 0 to 1.</summary>
    public float bgSoundLerpValue;

    public override void Awake()
    {
        if (bgSound == null) return;
        bgSound.volume = MusicStartVolume;
        bgSound.Play();
    }

    // The map asks for no interstitial in the next run until it has been shown once.
    public override void OnApplicationQuit() => PrefsManager.NewGameSession = 0;

    public void PlayBtnClickSound() => OneShot(btnClickSoundAudSrc, btnClickSound);

    public void PlayHealthItemCollectSound() => OneShot(pickupItemAudioSrc, healthItemPickupSound);

    public void PlayBulletItemCollectSound() => OneShot(pickupItemAudioSrc, bulletItemPickUpSound);

    public void PlayCashCollectionSound() => OneShot(cashCollectionAudioSrc, cashCollectionSound);

    public void PlayLevelProgressScreenUIAnimSound() => OneShot(levelCompleteScreenAudioSrc, levelCompleteScreenSound);

    public void PlaySuitupRoomDoorSound() => OneShot(suitupRoomDoorAudioSrc, suitupRoomDoorSound);

    public void PlayRoboSuitUPSound() => OneShot(roboSuitUpAudioSrc, roboSuitUpSound);

    public void PlayPlayerHitSound()
    {
        if (playerHitAudioSrc == null) return;
        playerHitAudioSrc.volume = PlayerHitVolume;
        OneShot(playerHitAudioSrc, playerHitSound);
    }

    public void PlayNPCDeathSound(AudioSource? enemyAudioSrc) => OneShot(enemyAudioSrc, npcDeath);

    /// <summary>Plays the hostage's own clip on the hostage's own source.</summary>
    public void PlayHostageRescueSound(AudioSource? hostageAudioSrc)
    {
        if (hostageAudioSrc == null) return;
        hostageAudioSrc.volume = HostageRescueVolume;
        hostageAudioSrc.priority = HostageRescuePriority;
        OneShot(hostageAudioSrc, hostageAudioSrc.clip);
    }

    /// <summary>Silences the music for the rest of the scene; the next scene brings its own.</summary>
    public void MuteBGSound()
    {
        if (bgSound != null) bgSound.mute = true;
    }

    /// <summary>Fades the music out to 0 (true) or in to 0.5 (false) on the game clock, ending at that value.</summary>
    public IEnumerator LerpBgSound(bool shouldMuteSound)
    {
        float target = shouldMuteSound ? 0f : MusicFadeTop;
        while (bgSound != null && bgSound.volume != target)
        {
            bgSoundLerpValue = Math.Clamp(Time.deltaTime * 50f, 0f, 1f);
            bgSound.volume = MoveTowards(bgSound.volume, target, bgSoundLerpValue * MusicFadeStep);
            yield return null;
        }
    }

    public void MuteBGSoundCoroutine(bool shouldMuteSound) => StartCoroutine(LerpBgSound(shouldMuteSound));

    /// <summary>Brings the audio back after an advert took the device: resets the output and wakes the scene's sources again.</summary>
    public void ResetSoundManager()
    {
        var configuration = AudioSettings.GetConfiguration();
        configuration.sampleRate = 0;
        AudioSettings.Reset(configuration);
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    static void OneShot(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip is null) return;
        source.PlayOneShot(clip);
    }

    static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + Math.Sign(to - from) * maxStep;
}
