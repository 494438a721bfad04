/*
 * Holds the shape, shot sound and pellet count of each gun as static values that GunsContent puts
 * in its catalogue entries. A model lists boxes as size, centre and colour, all measured from the
 * grip, followed by the muzzle, support hand and overall box in the same space. When a gun's
 * template is instantiated, GunsContent.Build passes the model to GunBuilder, calls the shot
 * function and copies the pellet count to the weapon. Damage, rate and spread come from the
 * catalogue's levels, so changing a look leaves them alone.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Content.Guns;

/// <summary>
/// The catalogue's guns as boxes, grip at the origin and barrel along +z, each with a silhouette, colours
/// and a shot of its own: a compact black pistol, a tan machine pistol with a long magazine, a grey rifle
/// with a scope, a shotgun in wood, and a long green marksman's rifle with a big scope and a bipod.
/// </summary>
public static class GunLooks
{
    /// <summary>
    /// Static fields initialise in textual order and the looks below read these colours while they
    /// are built, so the colours must stay above them; a look placed higher would take unset
    /// colours.
    /// </summary>
    static readonly Color Steel = new(0.16f, 0.16f, 0.18f);
    static readonly Color Polymer = new(0.1f, 0.09f, 0.09f);
    static readonly Color Tan = new(0.62f, 0.52f, 0.36f);
    static readonly Color Gunmetal = new(0.34f, 0.36f, 0.4f);
    static readonly Color Wood = new(0.46f, 0.27f, 0.13f);
    static readonly Color Olive = new(0.29f, 0.34f, 0.22f);
    static readonly Color Lens = new(0.35f, 0.75f, 0.95f);

    /// <summary>
    /// One cached clip per gun, empty until that gun's shot function first runs. The function fills
    /// it with ??=, so later copies of the gun share the same clip instead of making another.
    /// </summary>
    static AudioClip? pistol, smg, rifle, shotgun, marksman;

    /// <summary>
    /// The muzzle has to follow the barrel when a box changes: the top box is 0.21 long and centred
    /// at z = 0.065, so it ends at 0.17, and the muzzle sits just ahead at 0.18.
    /// </summary>
    public static readonly GunLook Pistol = new(new GunModel(
    [
        new(new(0.045f, 0.07f, 0.21f), new(0f, 0.045f, 0.065f), Steel),
        new(new(0.04f, 0.12f, 0.05f), new(0f, -0.025f, 0f), Polymer),
        new(new(0.012f, 0.02f, 0.012f), new(0f, 0.088f, 0.16f), Steel),
        new(new(0.03f, 0.012f, 0.06f), new(0f, -0.005f, 0.05f), Polymer),
    ], muzzle: new(0f, 0.05f, 0.18f), supportHand: new(-0.02f, -0.04f, 0.01f), box: new(0.05f, 0.17f, 0.23f), boxCenter: new(0f, 0.02f, 0.05f)),
        () => pistol ??= KitSounds.Shot("P18C shot", 0.16f, 950f, 190f, 0.55f, seed: 21));

    /// <summary>
    /// The support hand shares z = 0.12 with the long magazine and lies within its height, so
    /// moving the magazine means moving the hand too.
    /// </summary>
    public static readonly GunLook MachinePistol = new(new GunModel(
    [
        new(new(0.05f, 0.08f, 0.3f), new(0f, 0.04f, 0.09f), Tan),
        new(new(0.022f, 0.022f, 0.1f), new(0f, 0.055f, 0.29f), Steel),
        new(new(0.03f, 0.2f, 0.04f), new(0f, -0.09f, 0.12f), Polymer),
        new(new(0.038f, 0.1f, 0.045f), new(0f, -0.03f, 0f), Polymer),
        new(new(0.018f, 0.05f, 0.2f), new(0f, 0.03f, -0.15f), Steel),
    ], muzzle: new(0f, 0.055f, 0.35f), supportHand: new(0f, -0.03f, 0.12f), box: new(0.06f, 0.26f, 0.55f), boxCenter: new(0f, 0f, 0.08f)),
        () => smg ??= KitSounds.Shot("Hornet shot", 0.09f, 1750f, 320f, 0.42f, seed: 22));

    /// <summary>
    /// The lens is a thin box touching the scope's front: the scope ends at 0.12 + 0.08 = 0.2, and
    /// the lens spans 0.2 to 0.21.
    /// </summary>
    public static readonly GunLook Rifle = new(new GunModel(
    [
        new(new(0.055f, 0.09f, 0.46f), new(0f, 0.04f, 0.13f), Gunmetal),
        new(new(0.06f, 0.07f, 0.22f), new(0f, 0.035f, 0.42f), Polymer),
        new(new(0.024f, 0.024f, 0.2f), new(0f, 0.05f, 0.62f), Steel),
        new(new(0.035f, 0.15f, 0.06f), new(0f, -0.07f, 0.17f), Steel),
        new(new(0.05f, 0.09f, 0.24f), new(0f, 0.02f, -0.2f), Polymer),
        new(new(0.035f, 0.1f, 0.045f), new(0f, -0.03f, 0f), Polymer),
        new(new(0.04f, 0.045f, 0.16f), new(0f, 0.115f, 0.12f), Steel),
        new(new(0.03f, 0.03f, 0.01f), new(0f, 0.115f, 0.205f), Lens),
    ], muzzle: new(0f, 0.05f, 0.73f), supportHand: new(0f, -0.01f, 0.38f), box: new(0.06f, 0.22f, 1.05f), boxCenter: new(0f, 0.02f, 0.2f)),
        () => rifle ??= KitSounds.Shot("Falcon shot", 0.14f, 1300f, 220f, 0.55f, seed: 23));

    /// <summary>
    /// The support hand is at the wooden fore-end's centre, z = 0.42, just under its lower face.
    /// This look alone overrides the default of one pellet; the 7 becomes the weapon's
    /// projectilesPerShot.
    /// </summary>
    public static readonly GunLook Shotgun = new(new GunModel(
    [
        new(new(0.06f, 0.08f, 0.3f), new(0f, 0.04f, 0.08f), Steel),
        new(new(0.04f, 0.04f, 0.46f), new(0f, 0.065f, 0.45f), Steel),
        new(new(0.034f, 0.034f, 0.38f), new(0f, 0.025f, 0.42f), Steel),
        new(new(0.055f, 0.055f, 0.2f), new(0f, 0.02f, 0.42f), Wood),
        new(new(0.05f, 0.1f, 0.26f), new(0f, 0f, -0.21f), Wood),
        new(new(0.036f, 0.1f, 0.045f), new(0f, -0.03f, 0f), Wood),
    ], muzzle: new(0f, 0.065f, 0.68f), supportHand: new(0f, -0.01f, 0.42f), box: new(0.07f, 0.18f, 1.05f), boxCenter: new(0f, 0.02f, 0.2f)),
        () => shotgun ??= KitSounds.Shot("Breacher shot", 0.34f, 480f, 65f, 0.75f, seed: 24), pellets: 7);

    /// <summary>
    /// The two thin boxes at x = 0.03 and -0.03 are the bipod legs, reaching down to y = -0.13. The
    /// support hand at z = 0.36 stays behind them, and the muzzle lies just past the front block's
    /// end at 0.94.
    /// </summary>
    public static readonly GunLook Marksman = new(new GunModel(
    [
        new(new(0.055f, 0.085f, 0.5f), new(0f, 0.04f, 0.14f), Olive),
        new(new(0.026f, 0.026f, 0.5f), new(0f, 0.055f, 0.63f), Steel),
        new(new(0.05f, 0.06f, 0.08f), new(0f, 0.055f, 0.9f), Steel),
        new(new(0.05f, 0.06f, 0.3f), new(0f, 0.14f, 0.14f), Steel),
        new(new(0.046f, 0.046f, 0.01f), new(0f, 0.14f, 0.295f), Lens),
        new(new(0.05f, 0.11f, 0.3f), new(0f, 0.01f, -0.24f), Olive),
        new(new(0.035f, 0.1f, 0.045f), new(0f, -0.03f, 0f), Polymer),
        new(new(0.03f, 0.1f, 0.06f), new(0f, -0.06f, 0.12f), Steel),
        new(new(0.012f, 0.16f, 0.012f), new(0.03f, -0.05f, 0.5f), Steel),
        new(new(0.012f, 0.16f, 0.012f), new(-0.03f, -0.05f, 0.5f), Steel),
    ], muzzle: new(0f, 0.055f, 0.95f), supportHand: new(0f, -0.01f, 0.36f), box: new(0.08f, 0.3f, 1.3f), boxCenter: new(0f, 0.04f, 0.3f)),
        () => marksman ??= KitSounds.Shot("Longbow shot", 0.5f, 820f, 55f, 0.8f, seed: 25));
}
