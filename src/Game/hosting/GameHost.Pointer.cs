using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Hosting;

/// <summary>The pointer, as a finger on the screen: events in canvas coordinates, and tapping buttons by name.</summary>
public sealed partial class GameHost
{
    public UISystem Ui => UISystem.For(World);

    /// <summary>Queued; the UI receives it at the next frame's input stage.</summary>
    public void PointerDown(Vector2 canvasPoint) => Input.Pointer(PointerPhase.Down, canvasPoint);

    public void PointerDrag(Vector2 canvasPoint) => Input.Pointer(PointerPhase.Drag, canvasPoint);

    public void PointerUp(Vector2 canvasPoint) => Input.Pointer(PointerPhase.Up, canvasPoint);

    /// <summary>
    /// Presses and releases at the centre of the named button and steps one frame, so its click runs in
    /// that frame. Throws when a player could not tap it: missing, hidden (inactive, or under a canvas
    /// group at alpha 0), off screen, not interactable, or covered by something else.
    /// </summary>
    public void Tap(string buttonName)
    {
        var centre = ButtonReach.Centre(World, buttonName, out string why) ?? throw new InvalidOperationException($"cannot tap '{buttonName}': it {why}");
        Input.Pointer(PointerPhase.Down, centre);
        Input.Pointer(PointerPhase.Up, centre);
        Step();
    }
}
