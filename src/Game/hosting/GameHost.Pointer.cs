using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;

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
        var button = FindButton(buttonName);
        var go = button.gameObject;
        var rt = RectTransform.Of(go);
        if (rt.Canvas is not { } canvas) throw Untappable(buttonName, "is not on a canvas");
        if (!canvas.IsActiveAndEnabled) throw Untappable(buttonName, $"is on canvas '{canvas.name}', which is disabled");
        if (CanvasGroup.FirstHiding(go) is { } hiding) throw Untappable(buttonName, $"is hidden: canvas group on '{hiding.name}' has alpha 0");

        var centre = rt.LocalToCanvas(rt.rect.center);
        var size = Ui.CanvasSize;
        if (!(centre.X >= 0 && centre.X <= size.X && centre.Y >= 0 && centre.Y <= size.Y))
            throw Untappable(buttonName, $"is off screen: its centre {centre} lies outside the {size.X} × {size.Y} canvas");
        if (!button.interactable) throw Untappable(buttonName, "is not interactable");
        if (CanvasGroup.FirstNotInteractable(go) is { } locked) throw Untappable(buttonName, $"is not interactable: canvas group on '{locked.name}' is not interactable");

        var hit = Ui.Raycast(centre);
        if (hit is null)
        {
            string why = CanvasGroup.FirstNotBlocking(go) is { } open
                ? $"canvas group on '{open.name}' does not block raycasts"
                : "it has no enabled raycast target";
            throw Untappable(buttonName, $"takes no taps at its centre {centre}: {why}");
        }
        if (!ReferenceEquals(UISystem.HandlerOf<IPointerClickHandler>(hit.gameObject), button))
            throw Untappable(buttonName, $"is covered by '{hit.name}' at its centre {centre}");

        Input.Pointer(PointerPhase.Down, centre);
        Input.Pointer(PointerPhase.Up, centre);
        Step();
    }

    Button FindButton(string buttonName)
    {
        Button? disabled = null;
        foreach (var b in World.FindObjects<Button>())
        {
            if (b.name != buttonName) continue;
            if (b.Enabled) return b;
            disabled ??= b;
        }
        if (disabled is not null) throw Untappable(buttonName, "has its Button component disabled");
        foreach (var b in World.FindObjects<Button>(includeInactive: true))
            if (b.name == buttonName) throw Untappable(buttonName, $"is hidden: '{InactiveAncestor(b.gameObject).Name}' is not active");
        if (Find(buttonName) is not null) throw Untappable(buttonName, "has no Button");
        throw Untappable(buttonName, "does not exist in the loaded scenes");
    }

    static GameObject InactiveAncestor(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
            if (!t.gameObject.ActiveSelf) return t.gameObject;
        return go;
    }

    static InvalidOperationException Untappable(string buttonName, string reason) => new($"cannot tap '{buttonName}': it {reason}");
}
