namespace TowerSweep.Engine.UI;

/// <summary>A component told each time the pointer that went down on it moves, with the movement since the last event.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
