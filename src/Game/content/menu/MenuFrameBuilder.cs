/*
 * Builds the pieces around the map and ties their buttons to the HeaderPanel or MapAreaLevel that
 * handles them. The methods keep no state and don't call for a fixed order among themselves, but
 * the caller's order decides the layering: MainMenuAssembly makes the map overlay before the area
 * panel, so the panel lies above the dim. Pieces that appear only at times, the locked-area alert
 * and the gun dot, are returned inactive, and the caller hands them to the component that shows
 * them. Header also builds a settings screen through SettingsScreenBuilder.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Map;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Weapons;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// What frames the map: the header (home, the crew's card, cash), the bottom bar (area info and guns),
/// the overlays that block the map, the locked-area alert, and the guns button's alert dot.
/// </summary>
public static class MenuFrameBuilder
{
    public const string DefaultCrewName = "TOWER CREW";
    static readonly Color Bar = new(0.04f, 0.05f, 0.08f, 0.82f);
    static readonly Color Steel = new(0.8f, 0.82f, 0.86f);
    static readonly Color AlertRed = new(0.9f, 0.3f, 0.28f);
    /// <summary>
    /// The header's parts sit at y -60, half this height, to be centred in the bar; change the two
    /// together.
    /// </summary>
    const float HeaderHeight = 120f;

    /// <summary>
    /// The back button and the crew card share the space right of the home button, so withBack
    /// picks one of them: the button spans 240 to 440, the card 270 to 790.
    /// </summary>
    public static HeaderPanel Header(string name, Transform parent, GameObject mapsPanel, MapAreaLevel map, bool withBack)
    {
        // Anchored to both top corners, the bar follows the parent's width, so the 0 in sizeDelta
        // means full width. The pivot on the top edge makes its height hang down from there.
        var bar = Area(name, parent, new Vector2(0f, 1f), Vector2.One);
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(0f, HeaderHeight);
        var back = bar.gameObject.AddComponent<Image>();
        back.color = Bar;
        // The bar takes taps itself, so one that misses the buttons doesn't reach the map beneath.
        back.raycastTarget = true;
        var header = bar.gameObject.AddComponent<HeaderPanel>();
        header.MapsPanel = mapsPanel;
        header.MapBGGO = map;
        var t = bar.transform;

        Button("Home Button", t, "HOME", TopLeft, new Vector2(120f, -60f), new Vector2(200f, 84f), header.HomeButton, Steel);
        if (withBack) Button("Back Button", t, "BACK", TopLeft, new Vector2(340f, -60f), new Vector2(200f, 84f), header.BackButton, Steel);
        else CrewCard(t);

        var cash = Panel("Header Cash", t, TopRight, new Vector2(-190f, -60f), new Vector2(320f, 84f));
        Picture("Header Cash Icon", cash.transform, "icon.cash", Centre, new Vector2(-115f, 0f), new Vector2(60f));
        header.totalCashTxt = Label("Header Cash Text", cash.transform, "0", 40, new Vector2(35f, 0f), new Vector2(220f, 64f), Gold, TextAlignment.Right);
        // Spans -625 to -375 from the right edge, 25 clear of the cash panel, which starts at
        // -350.
        SettingsScreenBuilder.AddOpenButton(t, TopRight, new Vector2(-500f, -60f), new Vector2(250f, 84f));
        return header;
    }

    /// <summary>The crew's name (or its default) and experience, filled as the scene is built.</summary>
    static void CrewCard(Transform header)
    {
        var card = Rect("Crew Card", header, TopLeft, new Vector2(530f, -60f), new Vector2(520f, 100f)).gameObject;
        var gang = card.AddComponent<GangHeaderDetail>();
        // Name and experience are read once, here; a later change to the prefs doesn't reach these
        // labels by itself. An empty name shows as TOWER CREW.
        string stored = PrefsManager.gangName;
        gang.gangName = Label("Crew Name", card.transform, stored.Length > 0 ? stored : DefaultCrewName, 34, new Vector2(0f, 20f), new Vector2(520f, 46f), alignment: TextAlignment.Left);
        gang.gangXP = Label("Crew XP", card.transform, $"XP {PrefsManager.playerTotalXP}", 26, new Vector2(0f, -24f), new Vector2(520f, 40f), Gold, TextAlignment.Left);
    }

    /// <summary>Area info (the select-area button) and guns along the bottom right.</summary>
    public static (Button selectArea, Button guns) BottomBar(Transform parent, MapAreaLevel map)
    {
        // Measured from the bottom right corner, this button spans -450 to -50 and the guns button
        // -860 to -500, which leaves 50 between them.
        var select = Button("Select Area Button", parent, "AREA INFO", BottomRight, new Vector2(-250f, 80f), new Vector2(400f, 110f), map.SelectStoredArea);
        var guns = Button("Guns Button", parent, "GUNS", BottomRight, new Vector2(-680f, 80f), new Vector2(360f, 110f), map.GunsPanel, Steel);
        return (select, guns);
    }

    /// <summary>A dim layer over what lies under it that takes every tap there.</summary>
    public static GameObject Overlay(string name, Transform parent, float alpha)
    {
        // The overlay is returned active; a caller that wants it hidden at first must switch it
        // off, as LockedAreaAlert does.
        var overlay = Stretch(name, parent).gameObject.AddComponent<Image>();
        overlay.color = new Color(0f, 0f, 0f, alpha);
        overlay.raycastTarget = true;
        return overlay.gameObject;
    }

    /// <summary>
    /// The box is a child of the overlay, so one SetActive on the returned object shows or hides
    /// the dim and the message together.
    /// </summary>
    public static GameObject LockedAreaAlert(Transform parent)
    {
        var alert = Overlay("Locked Area Alert Panel", parent, 0.5f);
        var box = Panel("Locked Area Box", alert.transform, Centre, Vector2.Zero, new Vector2(820f, 440f), new Color(0.05f, 0.06f, 0.09f, 0.94f));
        var t = box.transform;
        Picture("Locked Area Icon", t, "icon.lock", Centre, new Vector2(0f, 140f), new Vector2(90f));
        Label("Locked Area Title", t, "AREA LOCKED", 54, new Vector2(0f, 55f), new Vector2(760f, 70f), AlertRed);
        Label("Locked Area Message", t, "Clear all four floors of the area before it to open this one.", 32, new Vector2(0f, -30f), new Vector2(700f, 90f));
        // OK only hides the alert, so the same object can be shown again for the next locked area.
        Button("Locked Alert OK Button", t, "OK", Centre, new Vector2(0f, -145f), new Vector2(300f, 96f), () => alert.SetActive(false));
        alert.SetActive(false);
        return alert;
    }

    /// <summary>The alert dot on the guns button, shown while a locked gun is affordable.</summary>
    public static GameObject GunAlertIcon(Button guns)
    {
        // Centred 12 in from the button's top right corner with a radius of 17, the dot sticks out
        // 5 past both edges. As the button's child it moves and hides with it.
        var dot = Picture("Gun Alert Icon", guns.transform, "circle", new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(34f), AlertRed);
        // Hidden until the shop screen, which MainMenuAssembly gives the dot to, has a reason to
        // show it.
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }
}
