using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Session;

/// <summary>
/// Says on screen that the hostages are free the moment they are, for a couple of seconds on the real
/// clock, with a cheer once the fighting is over (freed while enemies remain, they slip away quietly).
/// </summary>
public class HostagesFreedPrompt : Component
{
    public const string FreedText = "Hostages freed";
    public const string OneFreedText = "Hostage freed";
    const float FadeInSeconds = 0.2f;
    const float FadeOutSeconds = 0.4f;

    /// <summary>The banner, shown only while it speaks.</summary>
    public GameObject? panel;
    public Text? label;
    public CanvasGroup? group;
    public AudioSource? voice;
    public AudioClip? freedSound;
    public float shownSeconds = 2.2f;

    Coroutine? showing;

    public override void Awake() => panel?.SetActive(false);

    public override void OnEnable() => HostageManager.onHostageRescueStatusChanged += OnHostagesFreed;

    public override void OnDisable() => HostageManager.onHostageRescueStatusChanged -= OnHostagesFreed;

    // Runs before the hostages' own reactions, so the ones still held are those not yet freed.
    void OnHostagesFreed()
    {
        int held = 0;
        foreach (var hostage in GameObject.FindObjectsOfType<HostageManager>())
            if (!hostage.IsFreed) held++;
        if (held == 0 || panel is null) return;

        if (label is not null) label.text = held > 1 ? FreedText : OneFreedText;
        if (GameManager.Instance is { HaveEnemyWavesFinised: true } && voice != null && freedSound is not null) voice.PlayOneShot(freedSound);
        StopCoroutine(showing);
        showing = StartCoroutine(Show());
    }

    IEnumerator Show()
    {
        panel!.SetActive(true);
        for (float t = 0f; t < FadeInSeconds; t += Time.unscaledDeltaTime)
        {
            SetAlpha(t / FadeInSeconds);
            yield return null;
        }
        SetAlpha(1f);
        yield return new WaitForSecondsRealtime(shownSeconds);
        for (float t = 0f; t < FadeOutSeconds; t += Time.unscaledDeltaTime)
        {
            SetAlpha(1f - t / FadeOutSeconds);
            yield return null;
        }
        panel.SetActive(false);
        showing = null;
    }

    void SetAlpha(float alpha)
    {
        if (group is not null) group.alpha = alpha;
    }
}
