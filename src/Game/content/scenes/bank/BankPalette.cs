/*
 * Holds one fixed set of surface colours per bank tower floor, which a floor class hands out as
 * its Palette and draws on when building rooms and furniture. Three private colours are shared
 * between the sets, so changing one recolours several floors at once.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content.Building;

namespace TowerSweep.Game.Content.Scenes.Bank;

/// <summary>
/// The bank tower's colours: white marble and black granite below, cooler greys going up, mahogany cover
/// and brass throughout; each floor has its own carpet.
/// </summary>
static class BankPalette
{
    /// <summary>
    /// Static fields initialise in textual order, so these three must stay above the palettes;
    /// moved below, they would still hold default values when the palettes read them.
    /// </summary>
    static readonly Color Mahogany = new(0.4f, 0.2f, 0.13f);
    static readonly Color Brass = new(0.76f, 0.6f, 0.3f);
    static readonly Color BankersGreen = new(0.16f, 0.3f, 0.25f);

    public static readonly OfficePalette Lobby = new(
        wall: new Color(0.86f, 0.85f, 0.82f),
        trim: new Color(0.2f, 0.2f, 0.22f),
        floor: new Color(0.74f, 0.72f, 0.68f),
        carpet: BankersGreen,
        wood: Mahogany,
        fabric: BankersGreen,
        accent: Brass);

    /// <summary>
    /// Fabric and accent are the same blue written out twice; change both to keep them matching.
    /// </summary>
    public static readonly OfficePalette Trading = new(
        wall: new Color(0.7f, 0.72f, 0.75f),
        trim: new Color(0.22f, 0.24f, 0.28f),
        floor: new Color(0.42f, 0.44f, 0.47f),
        carpet: new Color(0.2f, 0.25f, 0.34f),
        wood: Mahogany,
        fabric: new Color(0.24f, 0.32f, 0.46f),
        accent: new Color(0.24f, 0.32f, 0.46f));

    public static readonly OfficePalette Offices = new(
        wall: new Color(0.78f, 0.76f, 0.72f),
        trim: new Color(0.3f, 0.27f, 0.25f),
        floor: new Color(0.5f, 0.48f, 0.45f),
        carpet: new Color(0.3f, 0.24f, 0.2f),
        wood: Mahogany,
        fabric: BankersGreen,
        accent: BankersGreen);

    /// <summary>
    /// The wood is its own darker brown, so a change to Mahogany does not reach this floor, while
    /// one to Brass does.
    /// </summary>
    public static readonly OfficePalette Vault = new(
        wall: new Color(0.52f, 0.54f, 0.56f),
        trim: new Color(0.18f, 0.19f, 0.21f),
        floor: new Color(0.34f, 0.35f, 0.37f),
        carpet: new Color(0.26f, 0.22f, 0.16f),
        wood: new Color(0.36f, 0.24f, 0.14f),
        fabric: new Color(0.26f, 0.22f, 0.16f),
        accent: Brass);
}
