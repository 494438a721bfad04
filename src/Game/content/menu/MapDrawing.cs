using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Menu;

/// <summary>
/// The city the map shows at dusk, drawn from plain shapes in the map's own units (origin at its centre):
/// a river along the bottom, the avenue the three buildings stand on, cross streets, low blocks, parks and
/// street lamps. The ground is the map's drag surface.
/// </summary>
public static class MapDrawing
{
    public static readonly Vector2 Size = new(3200f, 1500f);
    /// <summary>Where each area's building stands, first to last.</summary>
    public static readonly float[] SpotX = [-620f, 40f, 700f];
    public const float AvenueY = -330f;

    static readonly Color Ground = new(0.15f, 0.19f, 0.19f);
    static readonly Color Water = new(0.1f, 0.2f, 0.33f);
    static readonly Color Bank = new(0.22f, 0.27f, 0.26f);
    static readonly Color Road = new(0.2f, 0.21f, 0.24f);
    static readonly Color Kerb = new(0.3f, 0.31f, 0.34f);
    static readonly Color Pavement = new(0.21f, 0.23f, 0.25f);
    static readonly Color Marking = new(0.85f, 0.82f, 0.62f, 0.7f);
    static readonly Color Park = new(0.17f, 0.32f, 0.2f);
    static readonly Color Tree = new(0.13f, 0.42f, 0.22f);
    static readonly Color Lamp = new(1f, 0.85f, 0.45f, 0.9f);
    static readonly Color[] Roofs = [new(0.27f, 0.29f, 0.34f), new(0.32f, 0.3f, 0.3f), new(0.24f, 0.27f, 0.3f)];

    static readonly float[] CrossStreetX = [-1050f, -290f, 370f, 1060f];
    const float NorthStreetY = 430f;

    /// <summary>Draws the city under the map rectangle; returns the ground, which takes the drags.</summary>
    public static Image Draw(Transform map)
    {
        var ground = Stretch("Map Ground", map).gameObject.AddComponent<Image>();
        ground.color = Ground;
        ground.raycastTarget = true;
        var t = map;

        Shape("River Bank", t, "white", new Vector2(0f, -600f), new Vector2(Size.X, 260f), Bank);
        Shape("River", t, "white", new Vector2(0f, -620f), new Vector2(Size.X, 200f), Water);
        Streets(t);
        foreach (float x in SpotX) Shape("Plot", t, "panel", new Vector2(x, -60f), new Vector2(560f, 420f), Pavement);
        Blocks(t);
        Parks(t);
        Lamps(t);
        return ground;
    }

    static void Streets(Transform t)
    {
        Shape("Avenue Kerb", t, "white", new Vector2(0f, AvenueY), new Vector2(Size.X, 130f), Kerb);
        Shape("Avenue", t, "white", new Vector2(0f, AvenueY), new Vector2(Size.X, 110f), Road);
        for (float x = -Size.X / 2f + 60f; x < Size.X / 2f; x += 140f)
            Shape("Avenue Marking", t, "white", new Vector2(x, AvenueY), new Vector2(70f, 8f), Marking);
        Shape("North Street", t, "white", new Vector2(0f, NorthStreetY), new Vector2(Size.X, 80f), Road);
        float height = Size.Y / 2f - (AvenueY - 55f);
        foreach (float x in CrossStreetX)
            Shape("Cross Street", t, "white", new Vector2(x, Size.Y / 2f - height / 2f), new Vector2(86f, height), Road);
    }

    // Low blocks north of the north street, and beside each building on its own plot.
    static void Blocks(Transform t)
    {
        int shade = 0;
        for (float x = -1500f; x < 1600f; x += 230f)
        {
            if (NearStreet(x, 120f)) continue;
            float h = 120f + 40f * (shade % 3);
            Shape("Block", t, "panel", new Vector2(x, NorthStreetY + 60f + h / 2f), new Vector2(180f, h), Roofs[shade++ % Roofs.Length]);
        }
        foreach (float spot in SpotX)
            foreach (float side in new[] { -230f, 230f })
                Shape("Block", t, "panel", new Vector2(spot + side, -160f + (shade % 2) * 30f), new Vector2(120f, 200f + (shade % 2) * 60f), Roofs[shade++ % Roofs.Length]);
    }

    // A park at each end of the avenue, and a row of trees behind the buildings.
    static void Parks(Transform t)
    {
        foreach (float x in new[] { -1330f, 1330f })
        {
            Shape("Park", t, "panel", new Vector2(x, 40f), new Vector2(440f, 520f), Park);
            for (int i = 0; i < 6; i++)
                Shape("Tree", t, "circle", new Vector2(x - 150f + (i % 3) * 150f, -80f + (i / 3) * 220f + (i % 2) * 40f), new Vector2(80f), Tree);
        }
        for (float x = -960f; x < 1000f; x += 120f)
            if (!NearStreet(x, 70f)) Shape("Tree", t, "circle", new Vector2(x, 330f), new Vector2(60f), Tree);
        for (float x = -1450f; x < 1500f; x += 300f)
            Shape("Tree", t, "circle", new Vector2(x, -470f), new Vector2(56f), Tree);
    }

    static void Lamps(Transform t)
    {
        for (float x = -1520f; x < 1600f; x += 190f)
        {
            Shape("Lamp Glow", t, "circle", new Vector2(x, AvenueY - 72f), new Vector2(38f), Lamp.WithAlpha(0.25f));
            Shape("Lamp", t, "circle", new Vector2(x, AvenueY - 72f), new Vector2(14f), Lamp);
        }
    }

    static bool NearStreet(float x, float margin)
    {
        foreach (float street in CrossStreetX)
            if (MathF.Abs(x - street) < margin) return true;
        return false;
    }

    static void Shape(string name, Transform parent, string sprite, Vector2 at, Vector2 size, Color color) =>
        Picture(name, parent, sprite, Centre, at, size, color);
}
