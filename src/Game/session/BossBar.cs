using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// The boss's name and health across the top of the screen while he fights: shown from his entrance,
/// the fill following his health with a pale trail that shows each hit's bite, gone at his death. It
/// steps aside while the game is paused or the floor has ended. The entrance's title card lives here too.
/// </summary>
public class BossBar : Singleton<BossBar>
{
    /// <summary>Share of the bar the trail gives back per second of real time.</summary>
    const float TrailPerSecond = 0.45f;

    public GameObject? bar;
    public Text? nameLabel;
    public Image? filler;
    public Image? trail;
    public GameObject? titleCard;
    public Text? titleName;

    Health? boss;

    public override void Awake()
    {
        bar?.SetActive(false);
        titleCard?.SetActive(false);
    }

    /// <summary>Shows this boss's name and health from now on.</summary>
    public void Follow(Health fighter, string displayName)
    {
        boss = fighter;
        if (nameLabel is not null) nameLabel.text = displayName.ToUpperInvariant();
        if (titleName is not null) titleName.text = displayName.ToUpperInvariant();
        if (trail is not null) trail.fillAmount = fighter.Fraction;
        Refresh(0f);
    }

    /// <summary>The title card over the entrance's look at the boss.</summary>
    public void ShowTitle(bool shown) => titleCard?.SetActive(shown);

    public override void LateUpdate() => Refresh(Time.unscaledDeltaTime);

    void Refresh(float realSeconds)
    {
        if (bar is null) return;
        if (boss is null || boss.IsDestroyed || boss.isDead)
        {
            boss = null;
            if (bar.ActiveSelf) bar.SetActive(false);
            return;
        }
        var game = GameManager.Instance;
        bool aside = game != null && (game.isPaused || game.FloorEnd.IsOver);
        if (bar.ActiveSelf == aside) bar.SetActive(!aside);
        float share = Math.Clamp(boss.Fraction, 0f, 1f);
        if (filler is not null) filler.fillAmount = share;
        if (trail is not null) trail.fillAmount = MathF.Max(share, trail.fillAmount - TrailPerSecond * realSeconds);
    }
}
