using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Content.Shop;

/// <summary>
/// The shop's 3D stage in front of the menu's camera: a slate backdrop, its own light, and one model of every
/// catalogue gun on a turning disc, each scaled to about the same size so a pistol reads as well as a rifle.
/// </summary>
public static class ShopModels
{
    const float ShownLength = 0.95f;
    const float ShownHeight = 0.42f;
    static readonly Color Backdrop = new(0.24f, 0.28f, 0.36f);
    static readonly Color Disc = new(0.55f, 0.58f, 0.64f);

    public static GameObject Build(GunsSelectionUI shop)
    {
        var container = new GameObject("Gun Models");
        var turntable = container.AddComponent<GunModelTurntable>();
        var spinner = new GameObject("Turntable", container.transform).transform;
        turntable.spinner = spinner;

        var light = new GameObject("Shop Light", container.transform);
        light.transform.LocalRotation = MathX.Euler(40f, -30f, 0f);
        light.AddComponent<DirectionalLight>().intensity = 1.3f;
        var back = new GameObject("Backdrop", container.transform).AddComponent<MeshRenderer>();
        back.shape = PrimitiveShape.Box;
        back.size = new Vector3(16f, 9f, 0.1f);
        back.center = new Vector3(0f, 0f, 3f);
        back.material = Material.Unlit(Backdrop);
        var disc = new GameObject("Turntable Disc", spinner).AddComponent<MeshRenderer>();
        disc.shape = PrimitiveShape.Cylinder;
        disc.size = new Vector3(1f, 0.03f, 1f);
        disc.center = new Vector3(0f, -0.24f, 0f);
        disc.material = Material.Lit(Disc);

        foreach (var gun in shop.gunsData)
        {
            var model = gun.gunPrefab?.Instantiate(spinner) ?? new GameObject(gun.gunName, spinner);
            Fit(model);
            model.SetActive(false);
            shop.gunsModels.Add(model);
        }
        container.SetActive(false);
        return container;
    }

    // Still and centred on the turntable: the model keeps its look but neither falls, shoots nor is picked up.
    static void Fit(GameObject model)
    {
        GunBuilder.MakeInert(model);
        if (model.GetComponent<ShooterWeapon>() is { } weapon) weapon.Enabled = false;
        if (model.GetComponent<BoxCollider>() is not { } box) return;
        float scale = MathF.Min(ShownLength / MathF.Max(0.05f, box.size.Z), ShownHeight / MathF.Max(0.05f, box.size.Y));
        model.transform.LocalScale = new Vector3(scale);
        model.transform.LocalPosition = -box.center * scale;
    }
}
