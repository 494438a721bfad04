/*
 * Checks what happens when the player touches a health kit, an ammunition box or a gun on the
 * ground, what killed enemies drop, and whether the pickups placed on the floors stand clear.
 * Items are instantiated at or near the player, and a couple of steps let the physics report the
 * contact. The ammunition tests first fix the reserve, its maximum and the clip size through
 * Reserve, which needs a gun in the hand, so the floor's intro has to be run before it.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Weapons;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Tests.Weapons;

public class PickupTests
{
    static GameHost ArmedOnFloor2(out GameObject player)
    {
        var host = Loadout.Start(owned: [0], equipped: 0);
        host.Run(Floors.IntroSeconds);
        player = host.FindWithTag(KitTags.Player)!;
        return host;
    }

    /// <summary>Puts the item where the player stands and lets the physics notice.</summary>
    static GameObject DropAtFeet(GameHost host, GameObject player, Engine.Assets.Template item)
    {
        var copy = item.Instantiate(player.transform.Position, Quaternion.Identity);
        host.Step(2);
        return copy;
    }

    /// <summary>
    /// 90 + 25 would be 115 and is cut to 100; 40 + 25 gives 65. At 100 there is nothing to heal,
    /// so the kit stays and makes no sound.
    /// </summary>
    [Theory]
    [InlineData(90f, 25f, 100f, false)]
    [InlineData(100f, 25f, 100f, true)]
    [InlineData(40f, 25f, 65f, false)]
    public void A_health_kit_heals_up_to_the_maximum_and_stays_while_health_is_full(float before, float kit, float after, bool stays)
    {
        using var host = ArmedOnFloor2(out var player);
        var health = player.GetComponent<Health>()!;
        health.maxHealth = 100;
        health.ChangeHealth(before);

        // Created 3 units away so that its value can be set before any contact; moving it onto the
        // player afterwards triggers the pickup with that value.
        var item = PickupTemplates.FirstAidKit.Instantiate(player.transform.Position + new Vector3(0f, 0f, 3f), Quaternion.Identity);
        item.GetComponent<PickUpItem>()!.healthKitValue = kit;
        host.Step();
        item.transform.Position = player.transform.Position;
        host.Step(2);

        Assert.Equal(after, health.currentHealth);
        Assert.Equal(stays, item != null);
        Assert.Equal(stays ? 0 : 1, host.Audio.Count("Health Pickup"));
    }

    /// <summary>
    /// The box gives the smaller of one clip and the room left under 90. From 40 there is room for
    /// 50, so the clip of 30 limits it; from 80 only 10 fit.
    /// </summary>
    [Theory]
    [InlineData(40, 30)]
    [InlineData(80, 10)]
    public void An_ammunition_box_tops_the_reserve_up_towards_the_equipped_gun_s_a_clip_at_most(int reserve, int added)
    {
        using var host = ArmedOnFloor2(out var player);
        var (store, kind) = Reserve(player, reserve, magazine: 90, clip: 30);

        var box = DropAtFeet(host, player, PickupTemplates.AmmoBox);

        Assert.Equal(reserve + added, store.Count(kind));
        // The variable still holds its reference, so Assert.Null would fail here; the engine's own
        // == is what reports a destroyed object as null.
        Assert.True(box == null);
        Assert.Equal(1, host.Audio.Count("Ammo Pickup"));
    }

    [Fact]
    public void A_box_touched_before_a_gun_is_in_the_hand_waits_for_one()
    {
        using var host = Loadout.Start(owned: [0], equipped: 0);
        // One second in, the opening shot is still running and the hand is empty.
        host.Run(1);
        var player = host.FindWithTag(KitTags.Player)!;

        var box = DropAtFeet(host, player, PickupTemplates.AmmoBox);
        Assert.True(box != null);
        Assert.Equal(0, host.Audio.Count("Ammo Pickup"));
    }

    [Fact]
    public void A_box_touched_with_a_full_reserve_shows_the_message_and_goes_2_s_later_giving_nothing()
    {
        using var host = ArmedOnFloor2(out var player);
        var (store, kind) = Reserve(player, 90, magazine: 90, clip: 30);
        var message = RectTransform.Of(GameObject.FindWithTag(PickupTags.MagazineFullText)!);
        Assert.Equal(PickUpItem.MessageHiddenY, message.anchoredPosition.Y);

        var box = DropAtFeet(host, player, PickupTemplates.AmmoBox);
        Assert.Equal(PickUpItem.MessageShownY, message.anchoredPosition.Y);
        // The box outlives the touch by 2 s: still there after 1.9 s, gone after 2.1 s, and the
        // message is hidden again by then.
        host.Run(1.9);
        Assert.True(box != null);
        host.Run(0.2);
        Assert.True(box == null);
        Assert.Equal(PickUpItem.MessageHiddenY, message.anchoredPosition.Y);
        Assert.Equal(90, store.Count(kind));
        Assert.Equal(0, host.Audio.Count("Ammo Pickup"));
    }

    /// <summary>
    /// Gives an exact starting point: the catalogue's figure for the equipped gun sets the maximum,
    /// the weapon in hand gets the clip size, and the store is emptied before the wanted amount is
    /// added, so what the floor handed out does not count.
    /// </summary>
    static (AmmoStore store, string kind) Reserve(GameObject player, int reserve, int magazine, int clip)
    {
        GunsCatalogue.Guns[0].upgradeValue[0].magzineSize = magazine;
        var weapon = player.GetComponent<Kit.Player.ShooterManager>()!.rightHandWeapon!;
        weapon.clipSize = clip;
        var store = player.GetComponent<AmmoStore>()!;
        store.Take(weapon.ammoKind, int.MaxValue);
        store.AddAmmo(weapon.ammoKind, reserve);
        return (store, weapon.ammoKind);
    }

    [Fact]
    public void Killed_enemies_drop_kits_and_boxes_by_turns_and_only_kits_while_the_player_is_hurt()
    {
        using var host = ArmedOnFloor2(out var player);
        var drops = host.FindObject<PickableItemManager>()!;
        var health = player.GetComponent<Health>()!;
        var fallen = new GameObject("Fallen Enemy").transform;
        fallen.Position = new Vector3(3f, 0f, 2f);
        var dropped = new List<string>();

        // Kits and boxes alternate while health is 150 or more. At 100 and 149 a kit is forced,
        // and it does not use up a turn: after kit and box, the forced kit at 100 is followed by
        // the kit whose turn it was, and after the forced kit at 149 the box comes at 150.
        foreach (float hp in new[] { 200f, 200f, 100f, 200f, 149f, 150f })
        {
            health.ChangeHealth(hp);
            int before = drops.itemContainer!.childCount;
            drops.SpawnItem(fallen);
            // The newest drop is the container's last child; the count check below confirms that
            // just one was added.
            var item = drops.itemContainer.GetChild(drops.itemContainer.childCount - 1);
            Assert.Equal(before + 1, drops.itemContainer.childCount);
            Assert.Equal(new Vector3(3f, 0.5f, 2f), item.Position);
            dropped.Add(item.name);
        }

        string kit = PickupTemplates.HealthPackAddress, box = PickupTemplates.AmmoBoxAddress;
        Assert.Equal([kit, box, kit, kit, kit, box], dropped);
    }

    [Fact]
    public void Walking_into_a_gun_throws_the_held_one_down_ahead_and_takes_it_with_the_equipped_gun_s_damage()
    {
        using var host = ArmedOnFloor2(out var player);
        var pistol = host.Shooter().rightHandWeaponObject!;
        var here = player.transform.Position;

        // Both guns lie at the same spot, so they are touched together; only the rifle may be
        // taken, and the shotgun must stay on the ground.
        var rifle = GunsCatalogue.Guns[2].gunPrefab!.Instantiate(here + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        var shotgun = GunsCatalogue.Guns[3].gunPrefab!.Instantiate(here + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        host.Step(2);

        Assert.Same(rifle, host.Shooter().rightHandWeaponObject);
        // The damage is that of gun 0, the equipped one, not the rifle's own.
        Assert.Equal(GunsCatalogue.Guns[0].upgradeValue[0].damage, host.Shooter().rightHandWeapon!.maxDamage);
        Assert.Null(pistol.transform.parent);
        Assert.Equal(here.X, pistol.transform.Position.X, 3);
        Assert.Equal(here.Z + 1.5f, pistol.transform.Position.Z, 3);
        Assert.True(pistol.GetComponent<Rigidbody>() is { isKinematic: false });
        // The thrown gun's sphere is enabled and the held gun's is disabled.
        Assert.True(pistol.GetComponentInChildren<SphereCollider>(true) is { Enabled: true });
        Assert.True(rifle.GetComponentInChildren<SphereCollider>(true) is { Enabled: false });
        Assert.True(shotgun.transform.parent is null, "a second gun within a second of the first was taken");

        // Waits out the second in which another gun is refused, then takes the shotgun 5 units off
        // and back, so that the contact ends and a new one begins.
        host.Run(1.1);
        shotgun.transform.Position = player.transform.Position + new Vector3(5f, 0.3f, 0f);
        host.Step(2);
        shotgun.transform.Position = player.transform.Position + new Vector3(0f, 0.3f, 0f);
        host.Step(2);
        Assert.Same(shotgun, host.Shooter().rightHandWeaponObject);
    }

    [Theory]
    [MemberData(nameof(Floors.OfEveryArea), MemberType = typeof(Floors))]
    public void Every_placed_pickup_stands_clear_on_the_floor(int area, int index)
    {
        using var host = Floors.Start(index, area: area);
        host.Step(2);
        var placed = host.Find(PickupPlacements.RootName)!.transform.Children.ToList();
        Assert.NotEmpty(placed);
        var near = new Collider[16];
        foreach (var item in placed)
        {
            var at = item.Position;
            Assert.True(PhysicsQuery.Raycast(at + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, 1f), $"{item.name} at {at} has no floor under it");
            // The sphere's lowest point is 0.05 above the item's position, so a level floor at
            // that height is not counted as an obstacle.
            int n = PhysicsQuery.OverlapSphere(at + new Vector3(0f, 0.5f, 0f), 0.45f, near);
            // The buffer is reused for each item, so only the first n entries belong to this
            // query; the rest may be left from an earlier one.
            var solid = near.Take(n).Where(c => !c.isTrigger && !c.transform.IsChildOf(item) && c.gameObject.layer != KitLayers.Player && c.gameObject.layer != KitLayers.Companion);
            Assert.True(!solid.Any(), $"{item.name} at {at} stands in {string.Join(", ", solid.Select(c => c.name))}");
        }
    }
}
