/*
 * Operates the settings screen through its named buttons, as a player would, over a floor paused
 * after its opening shot. The test framework creates the class anew for each test, so the
 * constructor gives every test its own folder and host with the screen already open. Tests tap
 * controls, then read the shown text, the settings store, the saved file or the floor behind the
 * screen.
 */
using TowerSweep.Engine.Input;
using TowerSweep.Game.Combat;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Settings;
using TowerSweep.Game.Tests.Content;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Game.Tests.Settings;

public class SettingsScreenTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly GameHost host;

    public SettingsScreenTests()
    {
        host = GameHost.Start(new GameHostOptions { DataFolder = folder.Path, StartScene = 3 });
        // The opening shot has to be over before the pause button is tapped, and the settings
        // button is reached from the pause panel.
        host.Run(Floors.IntroSeconds);
        host.Tap("Pause Button");
        host.Tap(SettingsScreenBuilder.OpenButtonName);
    }

    public void Dispose()
    {
        // The host keeps its data in the folder, so it is closed before the folder is removed.
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Works only for a control on the page now open, since Find gives null for one on another tab.
    /// </summary>
    string Shown(string name) => host.Find(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void A_step_shows_saves_and_holds_at_the_end_of_its_range()
    {
        host.Tap("Music volume Down");
        Assert.Equal("60", Shown("Music volume Value"));
        // The file already holds the new value while the screen is still open; no closing or
        // confirming is needed.
        Assert.Contains("\"musicVolume\": 60", File.ReadAllText(folder.File(SettingsFile.FileName)));

        for (int i = 0; i < 5; i++) host.Tap("Master volume Up");
        Assert.Equal(100, GameSettingsStore.Current.masterVolume);

        host.Tap("Display Tab");
        Assert.Null(host.Find("Music volume Value"));
        host.Tap("Frame cap Up");
        host.Tap("Window Up");
        Assert.Equal(("120", "Borderless"), (Shown("Frame cap Value"), Shown("Window Value")));
    }

    [Fact]
    public void A_key_is_rebound_by_pressing_it_and_a_taken_key_is_refused_with_its_holder_named()
    {
        host.Tap("Keys Tab");
        host.Tap("Reload Key");
        Assert.Equal("Press a key for Reload", Shown("Key Prompt"));

        // Offer returns true because a capture was waiting and took the key, even though the
        // binding is then refused.
        Assert.True(KeyCapture.Offer("W"));
        Assert.Equal("W is taken by Move forward", Shown("Key Prompt"));
        Assert.Equal("R", GameSettingsStore.Current.keys[KeyAction.Reload]);

        host.Tap("Reload Key");
        KeyCapture.Offer("T");
        Assert.Equal("T", host.Find("Reload Key")!.GetComponentInChildren<Text>()!.text);
        // Binding T ended the capture, so a further key is left alone.
        Assert.False(KeyCapture.Offer("Y"));

        host.Tap("Reset Keys Button");
        Assert.Equal("R", GameSettingsStore.Current.keys[KeyAction.Reload]);
    }

    [Fact]
    public void Escape_closes_the_settings_and_leaves_the_pause_panel_open()
    {
        InputEvents.RequestBack();
        // The request is acted on in the next step, and one request closes only the topmost
        // screen.
        host.Step();
        Assert.Null(host.Find("Settings Screen"));
        Assert.NotNull(host.Find("Pause Panel"));
    }

    [Fact]
    public void The_joystick_side_moves_the_joystick_and_the_reload_button_across()
    {
        // Hidden behind the pause panel, so looked up among inactive objects too.
        float X(string name) => host.World.FindObjects<RectTransform>(includeInactive: true).First(r => r.name == name).CanvasRect.center.X;
        float JoystickX() => X("Joystick Base");
        float ReloadX() => X("Reload Button");
        float joystick = JoystickX(), reload = ReloadX();
        host.Tap("Controls Tab");
        host.Tap("Joystick side Up");
        host.Tap("Settings Back Button");
        host.Tap("Resume Button");
        host.Step();
        // The canvas is 1920 wide and the layout is mirrored, so a centre at x = 300 would move to
        // 1620. The last argument compares to one decimal place.
        Assert.Equal(1920f - joystick, JoystickX(), 1);
        Assert.Equal(1920f - reload, ReloadX(), 1);
    }

    [Fact]
    public void The_colour_blind_palette_turns_the_markers_blue_and_orange_and_the_scan_outline_yellow()
    {
        host.Tap("Access Tab");
        host.Tap("Colour-blind palette Up");
        host.Tap("Settings Back Button");
        host.Tap("Resume Button");
        host.Step();

        var markers = host.World.FindObjects<MarkerColour>(includeInactive: true);
        // Without this check the loop below would pass when there are no markers.
        Assert.NotEmpty(markers);
        foreach (var m in markers)
        {
            var expected = m.warning ? MarkerColour.SafeWarning : MarkerColour.SafeGuide;
            // Alpha is left out of the comparison; the palette is checked for red, green and blue
            // only.
            Assert.Equal((expected.r, expected.g, expected.b), (m.image!.color.r, m.image.color.g, m.image.color.b));
        }
        Assert.Equal(OutlinePalette.SafeYellow, OutlinePalette.Line);
    }

    // The paused floor allocates now and then by itself, so the screen is measured over a running floor.
    [Fact]
    public void An_open_settings_screen_adds_no_allocation_to_the_frame()
    {
        long Allocated()
        {
            // Sixty frames run first so that one-time allocations stay out of the 120 frames
            // measured.
            host.Step(60);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(120);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        host.Tap("Settings Back Button");
        host.Tap("Resume Button");
        long without = Allocated();
        // The screen is opened directly instead of from the pause panel, which keeps the floor
        // running as in the first measurement.
        var screen = host.FindObject<SettingsScreen>()!;
        screen.ShowPage(2);
        screen.Open();
        long with = Allocated();
        // The limit is what the floor allocates without the screen, not zero.
        Assert.True(with <= without, $"{with} B with the screen open, {without} B without, over 120 frames");
    }
}
