/*
 * Each look feeds CharacterBuilder, which sizes the body and capsule, sets the maximum health and
 * adds the trim from it. KitTemplates captures the grunts and the boss when it registers them but
 * reads the player and companion fields at each build, so a field replaced later reaches only
 * those two. An enemy's name is also its template's address.
 */
using TowerSweep.Kit.Body;

namespace TowerSweep.Kit.Content;

/// <summary>The kit's characters: a steel-blue player with a bright visor, a green companion, four grunts from red to maroon and a bigger, darker boss trimmed in gold.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Static fields initialise from top to bottom, so both colours must stay above the looks that
    /// use them.
    /// </summary>
    static readonly Color Skin = new(0.86f, 0.68f, 0.55f);
    static readonly Color Gold = new(0.95f, 0.75f, 0.2f);

    public static CharacterLook Player = new("Player",
        new BodyColors(new Color(0.29f, 0.45f, 0.63f), new Color(0.17f, 0.23f, 0.34f), Skin, new Color(0.55f, 0.95f, 1f)), 1.8f, 1f, 200);

    public static CharacterLook Companion = new("Companion",
        new BodyColors(new Color(0.25f, 0.56f, 0.3f), new Color(0.15f, 0.32f, 0.18f), Skin), 1.78f, 1f, 175);

    public static CharacterLook[] Grunts =
    [
        new("EnemyGrunt1", new BodyColors(new Color(0.82f, 0.17f, 0.14f), new Color(0.3f, 0.12f, 0.1f), Skin), 1.78f, 1f, 80),
        new("EnemyGrunt2", new BodyColors(new Color(0.68f, 0.11f, 0.13f), new Color(0.27f, 0.1f, 0.1f), Skin), 1.84f, 1.08f, 90),
        new("EnemyGrunt3", new BodyColors(new Color(0.56f, 0.09f, 0.11f), new Color(0.22f, 0.08f, 0.09f), Skin), 1.72f, 0.9f, 70),
        new("EnemyGrunt4", new BodyColors(new Color(0.45f, 0.07f, 0.12f), new Color(0.2f, 0.06f, 0.09f), Skin), 1.88f, 1.14f, 110),
    ];

    public static CharacterLook Boss = new("EnemyBoss",
        new BodyColors(new Color(0.3f, 0.04f, 0.07f), new Color(0.12f, 0.05f, 0.06f), Skin), 2.1f, 1.25f, 600, Gold);
}
