using Raylib_cs;
using TowerSweep.Desktop.Audio;
using TowerSweep.Desktop.Ui;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Settings;
using GameSettingsStore = TowerSweep.Game.Settings.Settings;

namespace TowerSweep.Desktop.Hosting;

/// <summary>
/// Puts the player's settings into the window the moment they change: the mixer's volumes (silent while
/// the window is not focused, when asked), the display mode, size, vertical sync and frame cap, and the
/// text size. A size or full screen given on the command line wins over the saved display at start.
/// </summary>
internal sealed class SettingsApplier : IDisposable
{
    readonly Mixer? mixer;
    DisplayMode shownMode = DisplayMode.Windowed;
    (int, int) shownSize;
    bool muted;

    public SettingsApplier(Mixer? mixer, bool displayGiven, bool noNetworkCheck)
    {
        this.mixer = mixer;
        shownSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (Raylib.IsWindowFullscreen()) shownMode = DisplayMode.FullScreen;
        CheckConnection.ignoreNetwork = noNetworkCheck;
        var s = GameSettingsStore.Current;
        ApplyNonDisplay(s);
        if (!displayGiven) ApplyDisplay(s);
        GameSettingsStore.Changed += OnChanged;
    }

    /// <summary>Once a frame: follows the window's focus for the mute.</summary>
    public void Frame()
    {
        bool mute = GameSettingsStore.Current.muteWhenUnfocused && !Raylib.IsWindowFocused();
        if (mute == muted) return;
        muted = mute;
        ApplyVolumes(GameSettingsStore.Current);
    }

    void OnChanged(GameSettings s)
    {
        ApplyNonDisplay(s);
        ApplyDisplay(s);
    }

    void ApplyNonDisplay(GameSettings s)
    {
        ApplyVolumes(s);
        TextScale.Factor = s.textScale;
        Raylib.SetTargetFPS(s.frameCap);
        if (s.vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    void ApplyVolumes(GameSettings s)
    {
        float master = muted ? 0f : s.masterVolume / 100f;
        mixer?.SetVolumes(master, s.musicVolume / 100f, s.effectsVolume / 100f);
    }

    void ApplyDisplay(GameSettings s)
    {
        if (s.displayMode != shownMode)
        {
            // Back to a window first: each mode is a toggle from there.
            if (shownMode == DisplayMode.FullScreen) Raylib.ToggleFullscreen();
            else if (shownMode == DisplayMode.Borderless) Raylib.ToggleBorderlessWindowed();
            if (s.displayMode == DisplayMode.FullScreen) Raylib.ToggleFullscreen();
            else if (s.displayMode == DisplayMode.Borderless) Raylib.ToggleBorderlessWindowed();
            shownMode = s.displayMode;
        }
        if (shownMode == DisplayMode.Windowed && (s.windowWidth, s.windowHeight) != shownSize)
        {
            Raylib.SetWindowSize(s.windowWidth, s.windowHeight);
            shownSize = (s.windowWidth, s.windowHeight);
        }
    }

    public void Dispose() => GameSettingsStore.Changed -= OnChanged;
}
