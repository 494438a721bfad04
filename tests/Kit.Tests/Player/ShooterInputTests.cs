/*
 * Covers the path from the fire input to the gun. One test holds the virtual fire axis and follows
 * the aim animation, the input's aiming flag and the weapon's shots; the other installs its own
 * input component through `GameParts` and calls the fire entry directly. In both, the gun has to
 * be equipped in the right hand first.
 */
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Input;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Kit.Tests.Player;

public class ShooterInputTests : KitFixture
{
    sealed class CountingInput : ShooterInput
    {
        public int held;

        /// <summary>
        /// Counts the aiming calls, then hands over to the base method, which still raises the aim
        /// and fires.
        /// </summary>
        public override void ShotGunFire(bool aiming)
        {
            if (aiming) held++;
            base.ShotGunFire(aiming);
        }
    }

    sealed class GameParts : CharacterParts
    {
        public override ShooterInput AddShooterInput(GameObject player)
        {
            var input = player.AddComponent<CountingInput>();
            // Stops the component from reading the fire input itself, so the test's direct calls
            // decide when fire is held.
            input.readFireInput = false;
            return input;
        }
    }

    [Fact]
    public void Holding_fire_raises_the_aim_and_the_gun_fires_only_once_the_aim_animation_says_it_is_up()
    {
        var player = Player(Vector3.Zero);
        var gun = GunBuilder.Build("Rifle", GunShape.Rifle);
        CharacterBuilder.Equip(player, gun, CharacterBuilder.RightHand(player));
        var input = player.GetComponent<ShooterInput>()!;
        var animator = player.GetComponent<Animator>()!;
        var weapon = gun.GetComponent<ShooterWeapon>()!;
        var events = new List<string>();
        weapon.Fired += _ => events.Add("shot");

        VirtualInput.SetAxis("Fire1", 1f);
        // Stops 0.05 s short of the raise time, when nothing may have fired; the next 0.1 s
        // carries it 0.05 s past, when the aim must be up.
        Run(CharacterAnimations.RaiseSeconds - 0.05f);
        Assert.False(input.isAimingByInput);
        Assert.Empty(events);
        Run(0.1);
        Assert.True(input.isAimingByInput);
        Assert.True(CharacterAnimations.IsAimUp(animator));
        Run(1);
        Assert.InRange(events.Count, 8, 10);

        VirtualInput.SetAxis("Fire1", 0f);
        Run(0.5);
        // Taken after the aim has come down, so a shot in the following half second would make the
        // counts differ.
        int fired = events.Count;
        Assert.False(input.isAimingByInput);
        Assert.Equal(CharacterAnimations.AimLowered, animator.GetCurrentStateInfo(CharacterAnimations.AimLayer).name);
        Run(0.5);
        Assert.Equal(fired, events.Count);
    }

    [Fact]
    public void A_game_can_take_over_the_fire_entry()
    {
        var player = Spawn(() => CharacterBuilder.Player(null, new GameParts()), Vector3.Zero);
        var input = Assert.IsType<CountingInput>(player.GetComponent<ShooterInput>());
        var gun = GunBuilder.Build("Pistol", GunShape.Pistol);
        CharacterBuilder.Equip(player, gun, CharacterBuilder.RightHand(player));

        for (int i = 0; i < 60; i++)
        {
            input.ShotGunFire(true);
            Step();
        }

        Assert.Equal(60, input.held);
        // A full clip of 12 less the three shots that fit into 60 steps once the aim has been
        // raised.
        Assert.Equal(12 - 3, gun.GetComponent<ShooterWeapon>()!.ammoCount);
    }
}
