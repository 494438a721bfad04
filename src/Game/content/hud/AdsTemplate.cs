/*
 * Builds the advert object that a scene carries, as a template whose work is put off until it is
 * instantiated. For wraps Build in a delegate; Build puts the ad manager and its orchestrator on
 * one root, then hangs a canvas with two panels beneath it. Both panels are made hidden and handed
 * to the orchestrator by reference, and the advert card is added to the same root last.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Hub;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The advert manager every scene carries (only the first survives): the network adapter, the
/// orchestrator beside it, the countdown panel, the rewarded loading panel and the advert card.
/// </summary>
public static class AdsTemplate
{
    /// <summary>
    /// Far above the controls canvas, which sorts at 10, so the advert panels draw over the touch
    /// controls.
    /// </summary>
    const int PanelSortingOrder = 1050;
    // A desktop player accepts an interstitial at a break every few minutes, and no timed one mid-fight.
    const int EventAdSeconds = 120;
    const int TimedAdSeconds = 300;

    /// <summary>
    /// The ids are read from the configuration when the template is built, not when For is called.
    /// </summary>
    public static Template For(AdsConfiguration configuration) => new("Ads Manager", parent => Build(parent, configuration.ids));

    static GameObject Build(Transform? parent, MaxAdIDs ids)
    {
        var root = new GameObject("Ads Manager", parent);
        root.AddComponent<MaxAdManager>().maxAdIDs = ids;
        var ads = root.AddComponent<AdsRespnseHandle>();
        ads.isTimeBaseAd = false;
        ads.timeForAd = TimedAdSeconds;
        ads.timeForEventAd = EventAdSeconds;

        var canvas = new GameObject("Ads Canvas", root.transform).AddComponent<Canvas>();
        canvas.sortingOrder = PanelSortingOrder;
        ads.interruptiveADPanel = CountdownPanel(canvas.transform);
        ads.rvRetryPanel = RetryPanel(canvas.transform);
        AdCardBuilder.Build(root);
        return root;
    }

    static GameObject CountdownPanel(Transform parent)
    {
        // Only the panel is returned, so code that changes the countdown has to reach the label
        // through it.
        var panel = Panel("Interruptive Ad Panel", parent, Top, new Vector2(0f, -200f), new Vector2(620f, 110f));
        Label("Countdown Text", panel.transform, "Ad is coming in 3", 48, Vector2.Zero, new Vector2(600f, 100f), Color.white);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    static GameObject RetryPanel(Transform parent)
    {
        var panel = Stretch("RV Retry Panel", parent).transform;
        var shade = panel.gameObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        // Stretched over the whole canvas and taking raycasts, the shade keeps taps from reaching
        // what lies under the dialog.
        shade.raycastTarget = true;
        var dialog = Panel("Dialog", panel, Centre, Vector2.Zero, new Vector2(900f, 480f), new Color(0.08f, 0.09f, 0.13f, 0.96f)).transform;
        Label("Message", dialog, AdsRespnseHandle.LoadingText, 48, new Vector2(0f, 140f), 840f, Color.white);
        var holder = Rect("Spinner Holder", dialog, Centre, new Vector2(0f, 10f), new Vector2(120f)).transform;
        // Three quarters of a ring, so its turning shows.
        var arc = Picture("Spinner", holder, "ring", Centre, Vector2.Zero, new Vector2(110f), Gold);
        arc.fillMethod = FillMethod.Radial360;
        arc.fillAmount = 0.75f;
        var spinner = arc.gameObject.AddComponent<Rotation>();
        spinner.speed = 240f;
        spinner.diraction = new Vector3(0f, 0f, -1f);
        Button("Retry Button", dialog, "RETRY", Centre, new Vector2(-190f, -150f), new Vector2(320f, 110f));
        // Closing hides the stretched parent, so the shade goes with the dialog; hiding the dialog
        // alone would leave the screen blocked.
        Button("Close Retry Button", dialog, "CLOSE", Centre, new Vector2(190f, -150f), new Vector2(320f, 110f), () => panel.gameObject.SetActive(false), new Color(0.7f, 0.72f, 0.78f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
