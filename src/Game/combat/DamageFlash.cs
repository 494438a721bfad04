using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Settings;

namespace TowerSweep.Game.Combat;

/// <summary>The screen's edge flashes red when the player is hit and fades back out, on real time so slow motion does not hold it.</summary>
public class DamageFlash : Component
{
    public Image? image;
    public float peakAlpha = 0.55f;
    public float fadeSeconds = 0.35f;

    float alpha;

    public override void Awake()
    {
        image ??= GetComponent<Image>();
        Show(0f);
        PlayerAim.OnPlayerDamageCamShake += Flash;
    }

    public override void OnDestroy() => PlayerAim.OnPlayerDamageCamShake -= Flash;

    public void Flash() => Show(peakAlpha * Accessibility.FlashScale);

    public override void Update()
    {
        if (alpha <= 0f) return;
        Show(fadeSeconds > 0f ? MathF.Max(0f, alpha - peakAlpha * Time.unscaledDeltaTime / fadeSeconds) : 0f);
    }

    void Show(float value)
    {
        alpha = value;
        if (image != null) image.color = image.color.WithAlpha(value);
    }
}
