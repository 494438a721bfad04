/*
 * Assembles the advert card's display and hands its parts to an AdCard component, which runs it.
 * Build makes the canvas and backdrop, has NextArea and ShopGun each draw a promotion, then adds
 * the texts, countdown and close button. The component sits on the root while the visible card is
 * a child, so hiding the card leaves the component's own object active.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The full-screen advert card: a dark screen, one of two promotions of the game (the next area's
/// skyline, a gun of the shop) drawn from the display's own shapes, the countdown and the close button.
/// </summary>
public static class AdCardBuilder
{
    const int SortingOrder = 1100;
    static readonly Color Screen = new(0.03f, 0.04f, 0.07f, 1f);
    static readonly Color Sky = new(0.2f, 0.32f, 0.52f);
    static readonly Color Tower = new(0.1f, 0.13f, 0.2f);
    static readonly Color Window = new(1f, 0.86f, 0.45f);

    public static AdCard Build(GameObject root)
    {
        var canvas = new GameObject("Ad Card Canvas", root.transform).AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var card = Stretch("Ad Card", canvas.transform).transform;
        var back = card.gameObject.AddComponent<Image>();
        back.color = Screen;
        // The backdrop fills the screen and takes pointer hits, so presses beside the button land
        // on the card instead of the display beneath.
        back.raycastTarget = true;

        // Must exist before the close button is made, because the button is given this instance's
        // CloseCard as its action.
        var ad = root.AddComponent<AdCard>();
        ad.card = card.gameObject;
        // Both promotions fill the same area and neither is switched off here, so picking the one
        // to show is left to the component.
        ad.promotions = [NextArea(card), ShopGun(card)];
        Label("Sponsored", card, "ADVERT", LabelFont, new Vector2(-860f, 500f), 200f, new Color(1f, 1f, 1f, 0.6f));
        ad.rewardHintTxt = Label("Reward Hint", card, "Watch to the end to earn your reward", 36, new Vector2(0f, -430f), 1200f, Gold);
        var ring = Picture("Countdown Ring", card, "ring", TopRight, new Vector2(-90f, -90f), new Vector2(110f), Gold);
        ad.countdownRing = ring.gameObject;
        // A child of the ring, so hiding the ring hides the number too.
        ad.countdownTxt = Label("Countdown", ring.transform, "5", 52, Vector2.Zero, new Vector2(110f), Color.white);
        // Overlaps the countdown ring in the top right corner, so the two are legible only when
        // shown one at a time.
        ad.closeBtn = Button("Close Ad Button", card, "CLOSE", TopRight, new Vector2(-150f, -90f), new Vector2(240f, 100f), ad.CloseCard);
        card.gameObject.SetActive(false);
        return ad;
    }

    static GameObject NextArea(Transform card)
    {
        var promo = Stretch("Next Area Promotion", card).transform;
        Picture("Sky", promo, "panel", Centre, new Vector2(0f, 40f), new Vector2(1100f, 560f), Sky);
        float[] heights = [300f, 420f, 260f, 480f, 340f];
        for (int i = 0; i < heights.Length; i++)
        {
            float x = -440f + i * 220f;
            // Adding half the height puts every tower's foot at -240, the lower edge of the sky
            // panel (40 - 280), whatever its height. The sky is made first so that the towers
            // stand in front of it.
            var tower = Picture("Tower " + i, promo, "white", Centre, new Vector2(x, -240f + heights[i] / 2f), new Vector2(170f, heights[i]), Tower);
            // One window per row, alternating between left and right of the tower's middle.
            // Counting a row per 70 units but spacing them by 60 leaves a blank foot: a tower of
            // 300 gets four rows, at 110, 50, -10 and -70 from its centre, with its foot at -150.
            for (int row = 0; row < (int)(heights[i] / 70f); row++)
                Picture("Window", tower.transform, "white", Centre, new Vector2(-40f + row % 2 * 80f, heights[i] / 2f - 40f - row * 60f), new Vector2(30f, 22f), Window);
        }
        Label("Title", promo, "A NEW AREA AWAITS", 72, new Vector2(0f, 390f), 1400f, Color.white);
        Label("Line", promo, "Clear four floors to unlock the next district", 40, new Vector2(0f, -330f), 1400f, Gold);
        return promo.gameObject;
    }

    static GameObject ShopGun(Transform card)
    {
        var promo = Stretch("Shop Gun Promotion", card).transform;
        // Uses the same panel box and text positions as NextArea, so both promotions fit the card
        // alike.
        Picture("Backdrop", promo, "panel", Centre, new Vector2(0f, 40f), new Vector2(1100f, 560f), new Color(0.3f, 0.12f, 0.08f));
        Picture("Gun", promo, "gun.rifle", Centre, new Vector2(0f, 60f), new Vector2(768f, 384f));
        Picture("Sight", promo, "crosshair", Centre, new Vector2(380f, 220f), new Vector2(140f), Gold);
        // Four upright bars, at x from -360 to -180, stand in a row below the gun as its
        // cartridges.
        for (int i = 0; i < 4; i++)
            Picture("Round " + i, promo, "bar", Centre, new Vector2(-360f + i * 60f, -180f), new Vector2(30f, 80f), Gold);
        Label("Title", promo, "NEW GUNS IN THE SHOP", 72, new Vector2(0f, 390f), 1400f, Color.white);
        Label("Line", promo, "More damage, faster reloads: spend your cash", 40, new Vector2(0f, -330f), 1400f, Gold);
        return promo.gameObject;
    }
}
