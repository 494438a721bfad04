namespace TowerSweep.Engine.UI;

/// <summary>
/// Scrolls its content inside a viewport (its own rectangle unless set) by dragging, on the allowed axes,
/// held within the ends (no overshoot, no coasting). Normalized position (0, 0) shows the content's
/// bottom-left corner, (1, 1) its top-right; an axis whose content fits reads 0 and does not move.
/// Drags over buttons in the list scroll too; a press that travels past <see cref="UISystem.ClickSlop"/> no longer clicks.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;

    public Vector2 normalizedPosition
    {
        get
        {
            if (!Measure(out var view, out var shown)) return Vector2.Zero;
            return new Vector2(Normalized(view.xMin, shown.xMin, shown.width - view.width), Normalized(view.yMin, shown.yMin, shown.height - view.height));
        }
        set
        {
            if (!Measure(out var view, out var shown)) return;
            var target = new Vector2(
                Target(view.xMin, shown.xMin, shown.width - view.width, value.X),
                Target(view.yMin, shown.yMin, shown.height - view.height, value.Y));
            MoveContent(target - shown.min);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = normalizedPosition with { X = value };
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => normalizedPosition = normalizedPosition with { Y = value };
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Measure(out var view, out var shown)) return;
        var viewRect = Viewport;
        var move = viewRect.CanvasToLocal(eventData.position) - viewRect.CanvasToLocal(eventData.position - eventData.delta);
        float x = horizontal ? Clamp(move.X, view.xMin - shown.xMin, view.xMax - shown.xMax) : 0f;
        float y = vertical ? Clamp(move.Y, view.yMin - shown.yMin, view.yMax - shown.yMax) : 0f;
        if (x != 0f || y != 0f) MoveContent(new Vector2(x, y));
    }

    RectTransform Viewport => viewport ?? RectTransform.Of(gameObject);

    // A move that keeps the content covering the view: from "left edge at the view's left" to "right edge at its right".
    static float Clamp(float move, float mostPositive, float mostNegative)
    {
        if (mostNegative > mostPositive) return 0f;
        return Math.Clamp(move, mostNegative, mostPositive);
    }

    static float Normalized(float viewMin, float contentMin, float hidden) =>
        hidden <= 0f ? 0f : Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);

    static float Target(float viewMin, float contentMin, float hidden, float normalized) =>
        hidden <= 0f ? contentMin : viewMin - Math.Clamp(normalized, 0f, 1f) * hidden;

    // The viewport's rectangle and the content's, both in the viewport's local space.
    bool Measure(out Rect view, out Rect shown)
    {
        view = default;
        shown = default;
        if (content is null || content.IsDestroyed) return false;
        var v = Viewport;
        view = v.rect;
        var r = content.rect;
        var min = v.CanvasToLocal(content.LocalToCanvas(r.min));
        var max = v.CanvasToLocal(content.LocalToCanvas(r.max));
        shown = Rect.MinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        return true;
    }

    // A move given in the viewport's space, applied in the content's parent's space.
    void MoveContent(Vector2 viewMove)
    {
        var v = Viewport;
        var from = v.LocalToCanvas(Vector2.Zero);
        var to = v.LocalToCanvas(viewMove);
        var parent = content!.transform.parent?.gameObject.GetComponent<RectTransform>();
        var move = parent is null ? to - from : parent.CanvasToLocal(to) - parent.CanvasToLocal(from);
        content.anchoredPosition += move;
    }
}
