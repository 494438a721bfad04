namespace TowerSweep.Engine.UI;

/// <summary>A component told when the pointer goes down and lifts on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
