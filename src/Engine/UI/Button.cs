namespace TowerSweep.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when a pointer goes down and lifts on it (or on a child without a click
/// handler of its own, such as its icon), while it and every canvas group above it are interactable.
/// It needs a raycast target on itself or a child to be pressed at all.
/// </summary>
public class Button : Component, IPointerClickHandler
{
    public Button() { onClick = new UIEvent(this); }

    public bool interactable { get; set; } = true;

    public UIEvent onClick { get; }

    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(gameObject);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
