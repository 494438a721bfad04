namespace TowerSweep.Engine.UI;

/// <summary>One pointer event as a handler sees it, in canvas coordinates. Reused from event to event: copy what you keep.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) { this.pointerId = pointerId; }

    public int pointerId { get; }
    public Vector2 position { get; private set; }

    /// <summary>Movement since the previous event of this press (zero on the down).</summary>
    public Vector2 delta { get; private set; }

    public Vector2 pressPosition { get; private set; }

    internal void Set(Vector2 position, Vector2 delta, Vector2 pressPosition)
    {
        this.position = position;
        this.delta = delta;
        this.pressPosition = pressPosition;
    }
}
