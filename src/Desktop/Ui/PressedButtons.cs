using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Ui;

/// <summary>The button each pointer went down on, while it is held: the input writes it, the drawing shows it pressed.</summary>
internal sealed class PressedButtons
{
    readonly Button?[] held = new Button?[UISystem.MaxPointers];

    public void Press(int pointer, Button? button) => held[pointer] = button;

    public void Release(int pointer) => held[pointer] = null;

    public bool Holds(Button button)
    {
        for (int i = 0; i < held.Length; i++)
            if (ReferenceEquals(held[i], button)) return true;
        return false;
    }
}
