/*
 * Holds the shared colours that several built-in scenes use for bodies, furniture and surfaces, so
 * a change here shows in each of them.
 */
using TowerSweep.Engine;

namespace TowerSweep.Desktop.Scenes;

/// <summary>Colours by role, so the built-in scenes read like the game: who is who at a glance.</summary>
public static class Palette
{
    public static readonly Color PlayerSuit = Color.FromBytes(70, 110, 160);
    public static readonly Color PlayerVisor = Color.FromBytes(120, 230, 255);
    public static readonly Color Navy = Color.FromBytes(30, 42, 78);
    public static readonly Color Companion = Color.FromBytes(62, 150, 76);
    /// <summary>
    /// Grunt, heavy and boss are reds that darken with rank: the red byte falls from 190 to 128 to
    /// 78.
    /// </summary>
    public static readonly Color Grunt = Color.FromBytes(190, 40, 36);
    public static readonly Color Heavy = Color.FromBytes(128, 24, 34);
    public static readonly Color Boss = Color.FromBytes(78, 14, 22);
    /// <summary>
    /// Not the benchmark interface's gold, which is defined separately and slightly brighter.
    /// </summary>
    public static readonly Color Gold = Color.FromBytes(222, 176, 60);
    public static readonly Color Hostage = Color.FromBytes(236, 190, 70);
    public static readonly Color Skin = Color.FromBytes(222, 180, 148);
    public static readonly Color Trousers = Color.FromBytes(52, 54, 62);
    public static readonly Color Floor = Color.FromBytes(112, 112, 116);
    public static readonly Color Wall = Color.FromBytes(196, 186, 166);
    public static readonly Color Grey = Color.FromBytes(150, 152, 156);
    public static readonly Color Wood = Color.FromBytes(128, 84, 48);
    /// <summary>
    /// The fourth byte is alpha: 120 of 255, about 0.47, so see-through.
    /// </summary>
    public static readonly Color Marker = Color.FromBytes(60, 240, 110, 120);
}
