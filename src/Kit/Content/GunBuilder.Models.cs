using TowerSweep.Engine.Physics;

namespace TowerSweep.Kit.Content;

public static partial class GunBuilder
{
    /// <summary>A gun of a look of the game's own; its statistics are the shooter weapon's defaults until the caller sets them.</summary>
    public static GameObject Build(string name, GunModel model, Transform? parent = null) => Build(name, parent, (go, weapon) =>
    {
        foreach (var part in model.parts) Part(go, part.size, part.center, part.color);
        Finish(go, weapon, model.muzzle, model.supportHand, model.box, model.boxCenter);
    });

    /// <summary>For a gun thrown down: the undoing of <see cref="MakeInert"/>, so it falls and can be picked up.</summary>
    public static void MakePhysical(GameObject gun)
    {
        if (gun.GetComponent<Rigidbody>() is { } rb) rb.isKinematic = false;
        if (gun.GetComponent<Collider>() is { } own) own.Enabled = true;
        if (gun.GetComponentInChildren<SphereCollider>(true) is { } trigger) trigger.Enabled = true;
    }
}
