using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Flow;

/// <summary>
/// Answers the hardware's requests as a tap would. Back presses the close, back or resume button of the
/// topmost panel that shows one, or else the floor's pause button; a pause request (the window losing
/// focus) presses only the pause button. A button counts only where a tap at its centre would reach it,
/// so nothing hidden, locked or covered is pressed, and a floor pauses only while its pause button shows or
/// the first-fight lesson has hidden it.
/// </summary>
public class BackRequestHandler : Component
{
    static readonly string[] BackWords = ["Close", "Back", "Resume"];

    readonly List<UIDrawItem> drawn = new();

    public override void OnEnable()
    {
        InputEvents.BackRequested += Back;
        InputEvents.PauseRequested += Pause;
    }

    public override void OnDisable()
    {
        InputEvents.BackRequested -= Back;
        InputEvents.PauseRequested -= Pause;
    }

    void Back()
    {
        if (TopmostBackButton() is { } back) back.onClick.Invoke();
        else Pause();
    }

    void Pause()
    {
        if (GameManager.Instance is not { } game) return;
        if (game.pauseBtn?.GetComponent<Button>() is { } pause && ButtonReach.Reachable(pause)) pause.onClick.Invoke();
        else if (game.PausableUnderLesson) game.PauseGame();
    }

    Button? TopmostBackButton()
    {
        UISystem.For(World.Require()).CollectDrawList(drawn);
        for (int i = drawn.Count - 1; i >= 0; i--)
            if (UISystem.HandlerOf<Button>(drawn[i].Graphic.gameObject) is { } button && IsBackButton(button) && ButtonReach.Reachable(button))
                return button;
        return null;
    }

    static bool IsBackButton(Button button)
    {
        foreach (var word in button.name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (BackWords.Contains(word, StringComparer.OrdinalIgnoreCase)) return true;
        return false;
    }
}
