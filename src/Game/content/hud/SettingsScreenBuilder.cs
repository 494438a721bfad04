/*
 * Builds a settings screen and the button that opens it. AddOpenButton calls Build first, because
 * the button's click is bound to the Open method of the screen Build returns. Build creates the
 * canvas and its SettingsScreen, then fills that component's arrays page by page, with Rows
 * supplying the value texts. Tabs, pages and values share one index, the position in
 * SettingsPages.Titles, so values[page][row] is the text for SettingsPages.Rows[page][row]. The
 * clicks pass these same indices back to the component, which holds the behaviour.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Settings;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The settings screen in the pause panel's look, on a canvas of its own above the display: a dark box
/// with a tab per page, rows of label, value and steps, and a back button that Escape presses too.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string OpenButtonName = "Settings Button";
    /// <summary>
    /// Below the connection watch's 800, so that panel still covers an open settings screen.
    /// </summary>
    const int SortingOrder = 500;
    const float RowsTop = 190f;
    const float RowGap = 58f;
    static readonly Color Grey = new(0.8f, 0.82f, 0.86f);
    static readonly Vector2 StepSize = new(72f, 52f);
    static readonly Color BoxColor = PanelColor.WithAlpha(0.96f);

    /// <summary>A "SETTINGS" button in <paramref name="parent"/> that opens a screen built with it.</summary>
    public static Button AddOpenButton(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Each call builds a screen of its own on a root canvas, outside the parent, so two open
        // buttons mean two screens.
        var screen = Build();
        return Button(OpenButtonName, parent, "SETTINGS", anchor, position, size, screen.Open, Grey);
    }

    public static SettingsScreen Build()
    {
        var canvas = new GameObject("Settings Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var settings = canvas.gameObject.AddComponent<SettingsScreen>();
        settings.activeTab = ButtonColor;
        settings.idleTab = Grey;
        var dim = Stretch("Settings Screen", canvas.transform).gameObject.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        settings.screen = dim.gameObject;
        var safe = Stretch("Settings Safe Area", dim.transform);
        safe.gameObject.AddComponent<SafeAreaPanel>();
        // Nearly opaque: the pause panel under it would read through a lighter box.
        var box = Panel("Settings Box", safe.transform, Centre, Vector2.Zero, new Vector2(1160f, 960f), BoxColor).transform;
        Label("Settings Title", box, "SETTINGS", 64, new Vector2(0f, 410f), new Vector2(700f, 90f));

        // The count comes from Titles alone, so SettingsPages.Rows needs an entry at each of its
        // indices.
        int count = SettingsPages.Titles.Length;
        settings.pages = new GameObject[count];
        settings.tabs = new Button[count];
        settings.values = new Text[count][];
        for (int p = 0; p < count; p++)
        {
            // The click handlers run after the loop, when p has already reached count; the copy
            // keeps this tab's own index.
            int page = p;
            // Centres the tabs around 0 for odd and even counts: three pages give -214, 0 and 214.
            // Tabs 200 wide at steps of 214 leave 14 between them.
            float x = (p - (count - 1) / 2f) * 214f;
            settings.tabs[p] = Button($"{Title(SettingsPages.Titles[p])} Tab", box, SettingsPages.Titles[p], Centre, new Vector2(x, 300f), new Vector2(200f, 72f), () => settings.ShowPage(page), Grey);
            // A page has the box's centre and size, so row positions read as box positions.
            settings.pages[p] = Rect($"{Title(SettingsPages.Titles[p])} Page", box, Centre, Vector2.Zero, new Vector2(1160f, 960f)).gameObject;
            settings.values[p] = Rows(settings, page, settings.pages[p].transform);
        }
        // Titles must hold exactly "KEYS": otherwise IndexOf gives -1 and the lookup throws while
        // the screen is built.
        var keys = settings.pages[Array.IndexOf(SettingsPages.Titles, "KEYS")].transform;
        Button("Reset Keys Button", keys, "RESET KEYS", Centre, new Vector2(-380f, -410f), new Vector2(300f, 80f), settings.ResetKeys, Grey);
        // The prompt belongs to the box, not to the keys page. It spans -225 to 265, between the
        // reset button's edge at -230 and the back button's at 270.
        settings.prompt = Label("Key Prompt", box, "", 28, new Vector2(20f, -410f), new Vector2(490f, 80f), Gold);
        Button("Settings Back Button", box, "BACK", Centre, new Vector2(400f, -410f), new Vector2(260f, 80f), settings.Close);
        // Only the dim is hidden; the canvas that carries the SettingsScreen stays active.
        dim.gameObject.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Returns the value texts in row order, which the caller stores as values[page].
    /// </summary>
    static Text[] Rows(SettingsScreen settings, int page, Transform parent)
    {
        var rows = SettingsPages.Rows[page];
        var values = new Text[rows.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            int row = r;
            // Rows go down from 190 in steps of 58: row 9 is at -332 and ends near -359, just
            // above the bottom buttons' top edge at -370. An eleventh row would run into them.
            var y = RowsTop - r * RowGap;
            var name = rows[r].Label;
            Label($"{name} Label", parent, name, 34, new Vector2(-250f, y), new Vector2(560f, 54f), alignment: TextAlignment.Left);
            // A row with a key gets one wide button that asks for a new key; a row without gets
            // steps down and up.
            if (rows[r].Key is { } action)
            {
                var key = Button($"{action} Key", parent, "", Centre, new Vector2(300f, y), new Vector2(300f, 52f), () => settings.AskForKey(action), Grey);
                // The key button's own caption serves as the value text, so a key row fills its
                // slot in values just as a stepped row does.
                values[r] = key.GetComponentInChildren<Text>()!;
                continue;
            }
            Button($"{name} Down", parent, "<", Centre, new Vector2(110f, y), StepSize, () => settings.Step(page, row, -1), Grey);
            values[r] = Label($"{name} Value", parent, "", 34, new Vector2(300f, y), new Vector2(280f, 54f));
            Button($"{name} Up", parent, ">", Centre, new Vector2(490f, y), StepSize, () => settings.Step(page, row, 1), Grey);
        }
        return values;
    }

    // "CONTROLS" names its objects "Controls".
    static string Title(string upper) => upper[0] + upper[1..].ToLowerInvariant();
}
