using TowerSweep.Engine;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Weapons;

/// <summary>
/// What killed enemies drop where they fell: entry 0 (the health kit) while the player's health is below
/// 150, otherwise entries 0 and 1 by turns, the turns going on where they were after a low-health drop.
/// </summary>
public class PickableItemManager : Component
{
    public const float LowHealth = 150f;
    const float DropRaise = 0.5f;

    /// <summary>Entries 0 and 1 are dropped.</summary>
    public PickableItem[] pickableItems = [];
    public Transform? itemContainer;
    public Health? playerHealth;
    public int itemSpawnCounter = -1;

    public override void Start()
    {
        itemSpawnCounter = -1;
        Ragdoll.EnemyKilled += SpawnItem;
    }

    public override void OnDisable() => Ragdoll.EnemyKilled -= SpawnItem;

    public override void OnDestroy() => Ragdoll.EnemyKilled -= SpawnItem;

    public void SpawnItem(Transform spawnPos)
    {
        if (playerHealth != null && playerHealth.currentHealth < LowHealth)
        {
            Drop(0, spawnPos);
            return;
        }
        int next = itemSpawnCounter > 0 ? 0 : itemSpawnCounter + 1;
        itemSpawnCounter = next;
        if (next is 0 or 1) Drop(next, spawnPos);
    }

    void Drop(int entry, Transform spawnPos)
    {
        if (entry >= pickableItems.Length || pickableItems[entry].item is not { } item) return;
        var copy = item.Instantiate(itemContainer);
        copy.transform.Position = spawnPos.Position + new Vector3(0f, DropRaise, 0f);
    }
}
