/*
 * Each tween is a getter, a setter and an end value handed to Tweens.To.
 */
using TowerSweep.Engine.Tweening;

namespace TowerSweep.Engine.UI;

/// <summary>Tweens of UI rectangles and fades; each is targeted at its component, so killing by it stops them.</summary>
public static class UITweens
{
    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, anchoredPosition, duration).SetTarget(rect);

    /// <summary>
    /// Each step rereads the graphic's colour and replaces only alpha, so a change made to red,
    /// green or blue during the fade survives. ColorTo writes alpha too, so the two compete on one
    /// graphic.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, color, duration).SetTarget(graphic);
}
