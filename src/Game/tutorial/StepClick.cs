using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Tutorial;

/// <summary>The click action one tutorial step added to its control; the next step takes it off again.</summary>
internal sealed class StepClick
{
    Button? button;
    Action? action;

    public void Set(Button? target, Action onClick)
    {
        Clear();
        if (target is null) return;
        (button, action) = (target, onClick);
        target.onClick.AddListener(onClick);
    }

    public void Clear()
    {
        if (button is not null && action is not null) button.onClick.RemoveListener(action);
        (button, action) = (null, null);
    }
}
