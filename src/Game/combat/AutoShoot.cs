using TowerSweep.Engine;
using TowerSweep.Kit;

namespace TowerSweep.Game.Combat;

/// <summary>Settings of an automatic shot: what it may damage and ignore, where it starts and how far it looks. Read by others; does nothing itself.</summary>
public class AutoShoot : Component
{
    public int damageLayer = 1 << Layers.Default;
    public string[] tagsToIgnore = [KitTags.Player];
    public Transform? origin;
    public Transform? cameraTransform;
    public float farDistance = 100f;
}
