using TowerSweep.Engine;
using TowerSweep.Engine.Ads;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Ads;

/// <summary>
/// Draws the local network's advert: one of the game's own promotions, full screen, counting down before
/// its close button appears. A rewarded advert is earned when the countdown ends and never before. While
/// it is up the game and its sound stand still.
/// </summary>
public class AdCard : Component
{
    static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15"];

    public GameObject? card;
    public GameObject? countdownRing;
    public Text? countdownTxt;
    public Text? rewardHintTxt;
    public Button? closeBtn;
    /// <summary>One picture group per promotion, the next one each time an advert shows.</summary>
    public GameObject[] promotions = [];

    AdShowing? showing;
    double left;
    bool timeHeld;
    float heldTimeScale = 1f;
    int nextPromotion;

    LocalAdNetwork? network;

    public override void OnEnable()
    {
        network = LocalAdNetwork.Current;
        network.ShowStarted += Present;
        network.ShowEnded += Dismiss;
    }

    public override void OnDisable()
    {
        if (network is null) return;
        network.ShowStarted -= Present;
        network.ShowEnded -= Dismiss;
    }

    void Present(AdShowing ad)
    {
        showing = ad;
        left = ad.Seconds;
        timeHeld = false;
        for (int i = 0; i < promotions.Length; i++) promotions[i].SetActive(i == nextPromotion);
        if (promotions.Length > 0) nextPromotion = (nextPromotion + 1) % promotions.Length;
        rewardHintTxt?.gameObject.SetActive(ad.Format == AdFormat.Rewarded);
        closeBtn?.gameObject.SetActive(false);
        SetCountdown();
        card?.SetActive(true);
        AudioSystem.Current.Paused = true;
    }

    // The clock is held from the next frame: a pause asked for with this advert sets its own stop first.
    public override void Update()
    {
        if (showing is null) return;
        if (!timeHeld)
        {
            heldTimeScale = Time.timeScale;
            Time.timeScale = 0f;
            timeHeld = true;
        }
        if (left <= 0) return;
        left -= Time.unscaledDeltaTime;
        SetCountdown();
        if (left > 0) return;
        closeBtn?.gameObject.SetActive(true);
        if (showing.Format == AdFormat.Rewarded) network?.Earn();
    }

    void SetCountdown()
    {
        countdownRing?.SetActive(left > 0);
        if (countdownTxt is null) return;
        countdownTxt.text = Seconds[Math.Clamp((int)Math.Ceiling(left), 0, Seconds.Length - 1)];
    }

    /// <summary>The close button, shown once the countdown ends.</summary>
    public void CloseCard() => network?.Close();

    // The clock and the sound come back before the network says the advert closed, so a reward that
    // stops the clock again keeps it stopped.
    void Dismiss()
    {
        if (showing is null) return;
        showing = null;
        card?.SetActive(false);
        if (timeHeld) Time.timeScale = heldTimeScale;
        AudioSystem.Current.Paused = false;
    }
}
