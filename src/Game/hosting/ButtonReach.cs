/*
 * Resolves a button by name, then runs checks that stop at the first failure, so the reason names
 * one obstacle even when several apply. The button's own state and its canvas are read first, and
 * the raycast at its centre comes last. Callers get either a canvas point with an empty reason, or
 * null with a reason worded to follow the button's name.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// Whether a finger could press a button by name: shown, on screen, interactable and not covered at its
/// centre. Tests tap through it and the autoplay looks through it, so both see what a player sees.
/// </summary>
public static class ButtonReach
{
    /// <summary>The button's centre in canvas coordinates, or null with <paramref name="why"/> saying what stands in the way.</summary>
    public static Vector2? Centre(World world, string buttonName, out string why)
    {
        var button = FindButton(world, buttonName, out why);
        if (button is null) return null;
        var go = button.gameObject;
        var rt = RectTransform.Of(go);
        if (rt.Canvas is not { } canvas) return Refuse("is not on a canvas", out why);
        if (!canvas.IsActiveAndEnabled) return Refuse($"is on canvas '{canvas.name}', which is disabled", out why);
        if (CanvasGroup.FirstHiding(go) is { } hiding) return Refuse($"is hidden: canvas group on '{hiding.name}' has alpha 0", out why);

        var ui = UISystem.For(world);
        var centre = rt.LocalToCanvas(rt.rect.center);
        var size = ui.CanvasSize;
        // The range test is negated so that a NaN coordinate, which fails every comparison, is
        // refused too; a centre exactly on the edge passes.
        if (!(centre.X >= 0 && centre.X <= size.X && centre.Y >= 0 && centre.Y <= size.Y))
            return Refuse($"is off screen: its centre {centre} lies outside the {size.X} × {size.Y} canvas", out why);
        if (!button.interactable) return Refuse("is not interactable", out why);
        if (CanvasGroup.FirstNotInteractable(go) is { } locked) return Refuse($"is not interactable: canvas group on '{locked.name}' is not interactable", out why);

        var hit = ui.Raycast(centre);
        if (hit is null)
        {
            // This only picks the wording: with nothing hit, the button is refused either way.
            string reason = CanvasGroup.FirstNotBlocking(go) is { } open
                ? $"canvas group on '{open.name}' does not block raycasts"
                : "it has no enabled raycast target";
            return Refuse($"takes no taps at its centre {centre}: {reason}", out why);
        }
        // Compares the click handler found for the hit object, not the object itself, so a hit on
        // another graphic still counts if its handler is this button.
        if (!ReferenceEquals(UISystem.HandlerOf<IPointerClickHandler>(hit.gameObject), button))
            return Refuse($"is covered by '{hit.name}' at its centre {centre}", out why);
        why = "";
        return centre;
    }

    static Button? FindButton(World world, string buttonName, out string why)
    {
        why = "";
        Button? disabled = null;
        // Names may repeat: an enabled match wins at once, even after a disabled one, which is
        // kept only to explain a failure.
        foreach (var b in world.FindObjects<Button>())
        {
            if (b.name != buttonName) continue;
            if (b.Enabled) return b;
            disabled ??= b;
        }
        if (disabled is not null)
        {
            why = "has its Button component disabled";
            return null;
        }
        foreach (var b in world.FindObjects<Button>(includeInactive: true))
            if (b.name == buttonName)
            {
                why = $"is hidden: '{InactiveAncestor(b.gameObject).Name}' is not active";
                return null;
            }
        why = world.Find(buttonName) is not null ? "has no Button" : "does not exist in the loaded scenes";
        return null;
    }

    static GameObject InactiveAncestor(GameObject go)
    {
        // Climbs from the button itself towards the root, so the reason names the nearest object
        // that is switched off.
        for (var t = go.transform; t is not null; t = t.parent)
            if (!t.gameObject.ActiveSelf) return t.gameObject;
        return go;
    }

    static Vector2? Refuse(string reason, out string why)
    {
        why = reason;
        return null;
    }
}
