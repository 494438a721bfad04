using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Settings;

/// <summary>
/// The settings screen: a page per topic, each row a value with a step back and forward, or for a key a
/// button that waits for the new key. Every step is saved and applied at once. The texts are written only
/// when something changed, so an open screen costs nothing frame to frame.
/// </summary>
public class SettingsScreen : Component
{
    public GameObject? screen;
    public GameObject[] pages = [];
    public Button[] tabs = [];
    /// <summary>The value texts, page by page, row by row as <see cref="SettingsPages.Rows"/> lists them.</summary>
    public Text[][] values = [];
    public Text? prompt;
    public int page;
    public Color activeTab = Color.white;
    public Color idleTab = Color.white;

    public override void OnEnable() => KeyCapture.Finished += Refresh;

    public override void OnDisable() => KeyCapture.Finished -= Refresh;

    public void Open()
    {
        screen?.SetActive(true);
        ShowPage(page);
    }

    public void Close()
    {
        KeyCapture.Cancel();
        screen?.SetActive(false);
    }

    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, pages.Length - 1);
        KeyCapture.Cancel();
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].GetComponent<Image>() is { } tab) tab.color = i == page ? activeTab : idleTab;
        Refresh();
    }

    public void Step(int pageIndex, int row, int direction)
    {
        if (SettingsPages.Rows[pageIndex][row].Step is not { } step) return;
        Settings.Change(s => step(s, direction));
        Refresh();
    }

    public void AskForKey(KeyAction action)
    {
        KeyCapture.Begin(action);
        Refresh();
    }

    public void ResetKeys()
    {
        KeyCapture.Cancel();
        Settings.Change(s => s.keys.ResetToDefaults());
        Refresh();
    }

    void Refresh()
    {
        var s = Settings.Current;
        for (int p = 0; p < values.Length; p++)
            for (int r = 0; r < values[p].Length; r++)
                values[p][r].text = SettingsPages.Rows[p][r].Show(s);
        if (prompt is not null) prompt.text = KeyCapture.Message;
    }
}
