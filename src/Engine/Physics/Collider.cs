namespace TowerSweep.Engine.Physics;

/// <summary>Base of the collider shapes: solid or trigger, switchable.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
