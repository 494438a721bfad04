using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Flow;

/// <summary>
/// Whether a finger could press a button by name: shown, on screen, interactable and not covered at its
/// centre. Tests tap through it, the autoplay looks through it, and the pad's focus and the back request
/// press only what it lets through, so all of them see what a player sees.
/// </summary>
public static class ButtonReach
{
    /// <summary>A tap at the button's centre would press it.</summary>
    public static bool Reachable(Button button) => Blocker(World.Require(), button, out _) is null;

    /// <summary>The button's centre in canvas coordinates, or null with <paramref name="why"/> saying what stands in the way.</summary>
    public static Vector2? Centre(World world, string buttonName, out string why)
    {
        var button = FindButton(world, buttonName, out why);
        if (button is null) return null;
        if (Blocker(world, button, out var centre) is { } blocker) return Refuse(blocker, out why);
        return centre;
    }

    /// <summary>What keeps a finger from pressing the button at its centre, or null when nothing does.</summary>
    static string? Blocker(World world, Button button, out Vector2 centre)
    {
        centre = default;
        var go = button.gameObject;
        if (!button.IsActiveAndEnabled) return "is hidden or has its Button component disabled";
        if (go.GetComponent<RectTransform>() is not { } rt) return "has no place on screen";
        if (rt.Canvas is not { } canvas) return "is not on a canvas";
        if (!canvas.IsActiveAndEnabled) return $"is on canvas '{canvas.name}', which is disabled";
        if (CanvasGroup.FirstHiding(go) is { } hiding) return $"is hidden: canvas group on '{hiding.name}' has alpha 0";

        var ui = UISystem.For(world);
        centre = rt.LocalToCanvas(rt.rect.center);
        var size = ui.CanvasSize;
        if (!(centre.X >= 0 && centre.X <= size.X && centre.Y >= 0 && centre.Y <= size.Y))
            return $"is off screen: its centre {centre} lies outside the {size.X} × {size.Y} canvas";
        if (!button.interactable) return "is not interactable";
        if (CanvasGroup.FirstNotInteractable(go) is { } locked) return $"is not interactable: canvas group on '{locked.name}' is not interactable";

        var hit = ui.Raycast(centre);
        if (hit is null)
        {
            string reason = CanvasGroup.FirstNotBlocking(go) is { } open
                ? $"canvas group on '{open.name}' does not block raycasts"
                : "it has no enabled raycast target";
            return $"takes no taps at its centre {centre}: {reason}";
        }
        if (!ReferenceEquals(UISystem.HandlerOf<IPointerClickHandler>(hit.gameObject), button))
            return $"is covered by '{hit.name}' at its centre {centre}";
        return null;
    }

    static Button? FindButton(World world, string buttonName, out string why)
    {
        why = "";
        Button? disabled = null;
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
