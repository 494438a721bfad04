using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit;

namespace TowerSweep.Game.Hub;

/// <summary>A zone that, some time after an object with the chosen tag walks in, runs the action the scene gave it.</summary>
public class ObjectTagTrigger : Component
{
    public string objectTag = KitTags.Player;
    /// <summary>Seconds of game time between the entry and the action.</summary>
    public float waitTime;

    public event Action? action;

    public override void OnTriggerEnter(Collider other)
    {
        Debug.Log("Tag " + other.tag + " Name = " + other.name);
        if (other.CompareTag(objectTag)) Invoke(nameof(InvokeAction), waitTime);
    }

    public void InvokeAction() => action?.Invoke();
}
