/*
 * Holds one shared colour set per hotel floor; each floor scene exposes its own through its
 * Palette override and draws carpet, wood or fabric colours from it when building and furnishing
 * rooms.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Content.Building;

namespace TowerSweep.Game.Content.Scenes.Hotel;

/// <summary>
/// The hotel's colours: warm creams and walnut with gilt trim, plum in the lobby, navy in the corridors,
/// slate in the conference hall and white marble under the penthouse's black trim.
/// </summary>
static class HotelPalette
{
    /// <summary>
    /// Must stay above the palettes: static fields initialise in textual order, so a palette
    /// declared earlier would copy a still-unset colour.
    /// </summary>
    static readonly Color Walnut = new(0.38f, 0.24f, 0.15f);
    static readonly Color Gilt = new(0.85f, 0.66f, 0.3f);

    /// <summary>
    /// Fabric also colours the lobby bar's carpet, multiplied by 0.7, so changing it shifts that
    /// floor too.
    /// </summary>
    public static readonly OfficePalette Lobby = new(
        wall: new Color(0.88f, 0.8f, 0.66f),
        trim: new Color(0.3f, 0.2f, 0.14f),
        floor: new Color(0.7f, 0.58f, 0.46f),
        carpet: new Color(0.36f, 0.18f, 0.32f),
        wood: Walnut,
        fabric: new Color(0.16f, 0.42f, 0.44f),
        accent: Gilt);

    public static readonly OfficePalette Rooms = new(
        wall: new Color(0.84f, 0.74f, 0.64f),
        trim: new Color(0.34f, 0.24f, 0.17f),
        floor: new Color(0.52f, 0.44f, 0.37f),
        carpet: new Color(0.18f, 0.22f, 0.38f),
        wood: Walnut,
        fabric: new Color(0.7f, 0.55f, 0.25f),
        accent: Gilt);

    public static readonly OfficePalette Conference = new(
        wall: new Color(0.74f, 0.72f, 0.68f),
        trim: new Color(0.26f, 0.24f, 0.22f),
        floor: new Color(0.48f, 0.46f, 0.43f),
        carpet: new Color(0.26f, 0.3f, 0.36f),
        wood: Walnut,
        fabric: new Color(0.2f, 0.4f, 0.42f),
        accent: Gilt);

    /// <summary>
    /// Sets its own darker wood, so editing Walnut leaves this floor unchanged; fabric times 0.8
    /// becomes the bedroom carpet.
    /// </summary>
    public static readonly OfficePalette Penthouse = new(
        wall: new Color(0.93f, 0.91f, 0.87f),
        trim: new Color(0.12f, 0.12f, 0.13f),
        floor: new Color(0.82f, 0.8f, 0.76f),
        carpet: new Color(0.56f, 0.55f, 0.52f),
        wood: new Color(0.3f, 0.2f, 0.14f),
        fabric: new Color(0.2f, 0.5f, 0.55f),
        accent: Gilt);
}
