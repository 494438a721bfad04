using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Map;

/// <summary>Drags the map under the finger, kept between two corner positions; still while the map tutorial is pending.</summary>
public class MapMover : Component, IDragHandler
{
    public RectTransform? rectTransform;
    /// <summary>The lowest anchored position the map may take on each axis.</summary>
    public Vector2 minPosition;
    /// <summary>The highest anchored position the map may take on each axis.</summary>
    public Vector2 maxPosition;

    public override void Start() => rectTransform = RectTransform.Of(gameObject);

    public void OnDrag(PointerEventData eventData)
    {
        if (PrefsManager.MapTutorialFirstTime == 0 || rectTransform == null) return;
        var at = rectTransform.anchoredPosition + eventData.delta;
        rectTransform.anchoredPosition = new Vector2(
            Math.Clamp(at.X, minPosition.X, maxPosition.X),
            Math.Clamp(at.Y, minPosition.Y, maxPosition.Y));
    }
}
