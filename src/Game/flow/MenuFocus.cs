using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Game.Flow;

/// <summary>
/// A gamepad's way through the menus: one button has the focus, a push moves it to the nearest button
/// that way among those a tap could reach, and confirming presses it as a tap would. With nothing
/// focused (or the focus gone hidden) the first push takes the reachable button nearest the screen's centre.
/// </summary>
public static class MenuFocus
{
    /// <summary>How far off the pushed direction a button may lie: within about 60° of it.</summary>
    const float MinAlignment = 0.5f;

    static readonly List<UIDrawItem> drawn = new();
    static readonly List<Button> reachable = new();

    public static Button? Focused { get; private set; }

    public static void Move(Vector2 direction)
    {
        if (World.Current is not { } world) return;
        Collect(world);
        if (reachable.Count == 0)
        {
            Focused = null;
            return;
        }
        if (Focused is null || !reachable.Contains(Focused))
        {
            Focused = Nearest(UISystem.For(world).CanvasSize / 2f, Vector2.Zero);
            return;
        }
        Focused = Nearest(CentreOf(Focused), Vector2.Normalize(direction)) ?? Focused;
    }

    /// <summary>Presses the focused button, when a tap could still reach it.</summary>
    public static void Confirm()
    {
        if (Focused is { } button && button && ButtonReach.Reachable(button)) button.onClick.Invoke();
    }

    static void Collect(World world)
    {
        UISystem.For(world).CollectDrawList(drawn);
        reachable.Clear();
        for (int i = 0; i < drawn.Count; i++)
            if (UISystem.HandlerOf<Button>(drawn[i].Graphic.gameObject) is { } b && !reachable.Contains(b) && ButtonReach.Reachable(b))
                reachable.Add(b);
    }

    // Zero direction: the nearest of all; else the nearest lying that way.
    static Button? Nearest(Vector2 from, Vector2 direction)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var b in reachable)
        {
            if (b == Focused && direction != Vector2.Zero) continue;
            var to = CentreOf(b) - from;
            float distance = to.Length();
            if (direction != Vector2.Zero && (distance < 1f || Vector2.Dot(to / distance, direction) < MinAlignment)) continue;
            if (distance < bestDistance) (best, bestDistance) = (b, distance);
        }
        return best;
    }

    public static Vector2 CentreOf(Button button)
    {
        var rt = button.GetComponent<RectTransform>()!;
        return rt.LocalToCanvas(rt.rect.center);
    }
}
