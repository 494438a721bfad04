using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The controls panel. The help key (the "Help" axis, F1 in the window) opens and closes it, the pause
/// panel's "?" opens it, its close button closes it. Opened while the floor is being played it pauses the
/// floor the way the pause button does, and closing it resumes; opened from the pause panel it closes back to it.
/// </summary>
public class ControlsHelp : Component
{
    public GameObject? panel;

    bool keyHeld;
    bool pausedByHelp;

    public bool IsOpen => panel != null && panel.ActiveSelf;

    public override void Update()
    {
        bool held = VirtualInput.GetAxis(InputAxes.Help) > 0.5f;
        if (held && !keyHeld)
        {
            if (IsOpen) Close();
            else Open();
        }
        keyHeld = held;
    }

    public void Open()
    {
        if (panel == null || IsOpen) return;
        var game = GameManager.Instance;
        pausedByHelp = game != null && !game.isPaused && (game.pauseBtn is { ActiveInHierarchy: true } || game.PausableUnderLesson);
        if (pausedByHelp) game!.PauseGame();
        panel.SetActive(true);
    }

    public void Close()
    {
        if (panel == null || !IsOpen) return;
        panel.SetActive(false);
        if (pausedByHelp && GameManager.Instance is { isPaused: true } game) game.Resume();
        pausedByHelp = false;
    }
}
