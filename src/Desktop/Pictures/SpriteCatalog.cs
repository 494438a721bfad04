/*
 * Lists the window's named pictures with their sizes, stretch borders and paint delegates, and
 * holds the shape code for the general ones. SpriteAtlas.RegisterSizes walks All to pass names and
 * sizes to the engine, while a delegate does its work only when called with a SpritePainter. Each
 * paint method builds distance functions from Sdf, unites them with Math.Min and fills them from
 * back to front. Some scale with the picture through Centre, At or its width, but the guns and
 * many details use fixed pixels, so resizing an entry may mean redrawing it.
 */
using TowerSweep.Engine;
using static TowerSweep.Desktop.Pictures.Sdf;

namespace TowerSweep.Desktop.Pictures;

/// <summary>
/// Every named picture the window can draw, painted from shapes when the window opens. White pictures
/// are meant to be tinted by the image's colour; icons carry their own colours (leave the image white).
/// Sizes are in pixels, which is also their native size in canvas units.
/// <list type="bullet">
/// <item>Plain: "white" (a solid square, as an image without a sprite), "circle", "ring", "vignette" (clear
/// centre, solid edges: the screen-edge flash).</item>
/// <item>Stretchable (nine-sliced, corners keep their size): "panel" (rounded, radius 18), "button"
/// (rounded, radius 28, shaded towards its foot), "bar" (a pill for health and loading bars).</item>
/// <item>Controls: "joystick.base", "joystick.knob", "crosshair", "hand" (the tutorial's pointing hand),
/// "arrow" (pointing right), "arrow.up", "arrow.down", "arrow.left".</item>
/// <item>Icons: "icon.cash" (gold coin), "icon.xp" (gold star), "icon.energy" (bolt), "icon.health"
/// (red cross), "icon.pause", "icon.play", "icon.reload", "icon.lock", "icon.check", "icon.cross".</item>
/// <item>Guns, side view facing right: "gun.pistol", "gun.smg", "gun.rifle", "gun.shotgun", "gun.sniper".</item>
/// <item>The area map's buildings, name plates and enemy badge: <see cref="MapPictures"/>; the loading
/// screen's backgrounds: <see cref="LoadingPictures"/>.</item>
/// </list>
/// </summary>
public static class SpriteCatalog
{
    /// <summary>One picture: its name, size in pixels, the border kept unstretched (0: stretched whole), and how to paint it.</summary>
    public sealed record Entry(string Name, int Width, int Height, int Border, Action<SpritePainter> Paint);

    static readonly Color Gold = Color.FromBytes(236, 186, 58);
    static readonly Color DarkGold = Color.FromBytes(150, 104, 20);
    static readonly Color LightGold = Color.FromBytes(255, 230, 130);
    static readonly Color Ink = Color.FromBytes(20, 22, 30, 200);
    static readonly Color Steel = Color.FromBytes(196, 202, 212);
    static readonly Color DarkSteel = Color.FromBytes(92, 98, 110);
    static readonly Color Wood = Color.FromBytes(150, 96, 52);

    /// <summary>
    /// The border has to hold a nine-sliced picture's corner, or stretching would distort the
    /// curve: the panel has a 1 px clear margin and an 18 px radius, 19 in all, within its border
    /// of 20. The constant distance of -1 puts each pixel of "white" inside the shape, making it
    /// solid. SpriteAtlas looks "white" up by name when it is built, and its lookups are ordinal,
    /// so the case of names matters.
    /// </summary>
    public static IReadOnlyList<Entry> All { get; } =
    [
        new("white", 8, 8, 0, p => p.Fill(_ => -1f, Color.white)),
        new("circle", 128, 128, 0, p => p.Fill(q => Circle(q, Centre(p), 63f), Color.white)),
        new("ring", 128, 128, 0, p => p.Fill(q => Ring(q, Centre(p), 57f, 10f), Color.white)),
        new("vignette", 128, 128, 0, Vignette),
        new("panel", 64, 64, 20, p => p.Fill(q => Box(q, Centre(p), new(31f), 18f), Color.white)),
        new("button", 96, 96, 32, Button),
        new("bar", 64, 32, 15, p => p.Fill(q => Box(q, Centre(p), new(31f, 15f), 15f), Color.white)),
        new("joystick.base", 256, 256, 0, JoystickBase),
        new("joystick.knob", 128, 128, 0, JoystickKnob),
        new("crosshair", 64, 64, 0, Crosshair),
        new("hand", 96, 96, 0, Hand),
        new("arrow", 64, 64, 0, p => Arrow(p, 0f)),
        new("arrow.up", 64, 64, 0, p => Arrow(p, 90f)),
        new("arrow.left", 64, 64, 0, p => Arrow(p, 180f)),
        new("arrow.down", 64, 64, 0, p => Arrow(p, 270f)),
        new("icon.cash", 96, 96, 0, Cash),
        new("icon.xp", 96, 96, 0, Star),
        new("icon.energy", 96, 96, 0, Bolt),
        new("icon.health", 96, 96, 0, HealthCross),
        new("icon.pause", 96, 96, 0, Pause),
        new("icon.play", 96, 96, 0, Play),
        new("icon.reload", 96, 96, 0, Reload),
        new("icon.lock", 96, 96, 0, Lock),
        new("icon.check", 96, 96, 0, p => p.Outlined(q => Check(q, p.Width), Color.white, Ink, 3f)),
        new("icon.cross", 96, 96, 0, p => p.Outlined(q => Cross(q, p.Width), Color.white, Ink, 3f)),
        new("gun.pistol", 256, 128, 0, Pistol),
        new("gun.smg", 256, 128, 0, Smg),
        new("gun.rifle", 256, 128, 0, Rifle),
        new("gun.shotgun", 256, 128, 0, Shotgun),
        new("gun.sniper", 256, 128, 0, Sniper),
        .. MapPictures.All,
        .. LoadingPictures.All,
    ];

    static Vector2 Centre(SpritePainter p) => new(p.Width / 2f, p.Height / 2f);

    /// <summary>A point given in fractions of the picture's width and height.</summary>
    static Vector2 At(SpritePainter p, float u, float v) => new(u * p.Width, v * p.Height);

    static void Vignette(SpritePainter p)
    {
        var c = Centre(p);
        // Cover is used instead of Fill because the function returns an opacity from 0 to 1, not a
        // distance.
        p.Cover(q =>
        {
            // Dividing by the centre, per axis, makes the length 1 at the middle of each side and
            // about 1.41 in the corners, so the fade follows the picture's proportions.
            var d = (q - c) / c;
            float t = Math.Clamp((d.Length() - 0.55f) / 0.6f, 0f, 1f);
            // Smoothstep eases both ends of the fade. At the middle of a side t = (1 - 0.55) / 0.6
            // = 0.75, which gives about 0.84; from a length of 1.15 outwards the result is 1.
            return t * t * (3f - 2f * t);
        }, Color.white);
    }

    static void Button(SpritePainter p)
    {
        var c = Centre(p);
        p.Fill(q => Box(q, c, new(47f), 28f), Color.FromBytes(200, 200, 204));
        // The face is 3 px shorter in half height and moved up by 3, so its top meets the grey
        // shape's top at y = 1 while its foot stops at 89 instead of 95, leaving a 6 px grey lip.
        p.Fill(q => Box(q, c - new Vector2(0, 3f), new(47f, 44f), 27f), Color.white);
    }

    static void JoystickBase(SpritePainter p)
    {
        var c = Centre(p);
        p.Fill(q => Circle(q, c, 124f), Color.white.WithAlpha(0.22f));
        p.Fill(q => Ring(q, c, 119f, 8f), Color.white.WithAlpha(0.85f));
        for (int i = 0; i < 4; i++)
        {
            float a = 90f * i;
            // Each mark points outwards between the radii 90 and 104, clear of the rim ring, whose
            // inner edge is at 119 - 4 = 115.
            var tip = Sdf.OnCircle(c, 104f, a);
            var left = Sdf.OnCircle(c, 90f, a + 7f);
            Vector2[] mark = [tip, left, Sdf.OnCircle(c, 90f, a - 7f)];
            p.Fill(q => Polygon(q, mark), Color.white.WithAlpha(0.7f));
        }
    }

    static void JoystickKnob(SpritePainter p)
    {
        var c = Centre(p);
        p.Fill(q => Circle(q, c, 62f), Color.FromBytes(210, 214, 222));
        // Smaller and moved up by 3, the white face leaves 3 px of grey at the top and 9 px at the
        // bottom, which reads as thickness.
        p.Fill(q => Circle(q, c - new Vector2(0, 3f), 56f), Color.white);
    }

    static void Crosshair(SpritePainter p)
    {
        var c = Centre(p);
        // The round ends add half the 4 px width, so each tick really spans 7 to 28 px from the
        // centre and leaves a gap around the middle dot.
        Func<Vector2, float> ticks = q => Math.Min(
            Math.Min(Segment(q, c + new Vector2(9, 0), c + new Vector2(26, 0), 4f), Segment(q, c - new Vector2(9, 0), c - new Vector2(26, 0), 4f)),
            Math.Min(Segment(q, c + new Vector2(0, 9), c + new Vector2(0, 26), 4f), Segment(q, c - new Vector2(0, 9), c - new Vector2(0, 26), 4f)));
        p.Outlined(q => Math.Min(ticks(q), Circle(q, c, 2.5f)), Color.white, Ink, 2f);
    }

    static void Hand(SpritePainter p)
    {
        // The width scales both axes, so the drawing keeps its place only in a square picture.
        float s = p.Width;
        Func<Vector2, float> hand = q => Math.Min(
            Math.Min(Segment(q, new(0.42f * s, 0.12f * s), new(0.42f * s, 0.55f * s), 0.17f * s), Box(q, new(0.55f * s, 0.7f * s), new(0.21f * s, 0.19f * s), 0.09f * s)),
            Segment(q, new(0.3f * s, 0.68f * s), new(0.2f * s, 0.52f * s), 0.13f * s));
        p.Outlined(hand, Color.white, Ink, 3f);
        p.Fill(q => Segment(q, new(0.55f * s, 0.56f * s), new(0.55f * s, 0.62f * s), 0.04f * s), Color.FromBytes(170, 170, 180));
        p.Fill(q => Segment(q, new(0.67f * s, 0.56f * s), new(0.67f * s, 0.62f * s), 0.04f * s), Color.FromBytes(170, 170, 180));
    }

    static void Arrow(SpritePainter p, float degrees)
    {
        var c = Centre(p);
        float r = p.Width * 0.42f;
        var tip = Sdf.OnCircle(c, r, degrees);
        var back = Sdf.OnCircle(c, r, degrees + 180f);
        // Subtracting c turns the point on the circle into a direction, so each barb runs back
        // from the tip at 135 degrees to the heading, 0.75 r long. At 0 degrees in a 64 px picture
        // r = 26.88, the tip is (58.88, 32) and the barbs are near (44.6, 17.7) and (44.6, 46.3).
        var barbL = tip + (Sdf.OnCircle(c, r, degrees + 135f) - c) * 0.75f;
        var barbR = tip + (Sdf.OnCircle(c, r, degrees - 135f) - c) * 0.75f;
        Vector2[] head = [tip, barbL, barbR];
        p.Outlined(q => Math.Min(Polygon(q, head) - 2f, Segment(q, back, (tip + back) / 2f, p.Width * 0.16f)), Color.white, Ink, 2f);
    }

    static void Cash(SpritePainter p)
    {
        var c = Centre(p);
        p.Fill(q => Circle(q, c, 46f), DarkGold);
        // Moving the gold disc up by 2 leaves 2 px of dark rim at the top and 6 px at the foot;
        // the symbol's centre m is moved by the same amount to stay in the middle of the face.
        p.Fill(q => Circle(q, c - new Vector2(0, 2f), 42f), Gold);
        p.Fill(q => Ring(q, c - new Vector2(0, 2f), 34f, 3f), LightGold);
        var m = c - new Vector2(0, 2f);
        // Two arcs make the S: the upper runs over the top and left to its lowest point, the lower
        // from its highest point round the right and bottom. Both of those points are m, because
        // each centre is 9 px from m and the radius is 9. Changing one 9 alone would break the
        // join.
        Func<Vector2, float> dollar = q => Math.Min(
            Math.Min(Arc(q, m - new Vector2(0, 9f), 9f, 6f, 30f, 270f), Arc(q, m + new Vector2(0, 9f), 9f, 6f, -150f, 90f)),
            Segment(q, m - new Vector2(0, 25f), m + new Vector2(0, 25f), 5f));
        p.Fill(dollar, DarkGold);
    }

    static void Star(SpritePainter p)
    {
        // A five-pointed star reaches 45 px above its centre but only about 36 below, so the
        // centre is lowered by 3 to even out the margins.
        var c = Centre(p) + new Vector2(0, 3f);
        Span<Vector2> points = stackalloc Vector2[10];
        // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart starting
        // from the top; in this order they trace the outline without crossing it.
        for (int i = 0; i < 10; i++) points[i] = Sdf.OnCircle(c, i % 2 == 0 ? 45f : 20f, 90f + 36f * i);
        // A lambda cannot capture a span, so the points are copied to an array. The copy also lets
        // the buffer be refilled for the glint without changing the star.
        var star = points.ToArray();
        p.Fill(q => Polygon(q, star) - 3f, DarkGold);
        p.Fill(q => Polygon(q, star), Gold);
        for (int i = 0; i < 10; i++) points[i] = Sdf.OnCircle(c - new Vector2(0, 2f), i % 2 == 0 ? 26f : 11f, 90f + 36f * i);
        var glint = points.ToArray();
        p.Fill(q => Polygon(q, glint), LightGold);
    }

    static void Bolt(SpritePainter p)
    {
        // The corners go round the outline in order, and Polygon joins the last back to the first;
        // swapping two would make the edges cross.
        Vector2[] bolt = [At(p, 0.6f, 0.04f), At(p, 0.18f, 0.58f), At(p, 0.46f, 0.58f), At(p, 0.36f, 0.96f), At(p, 0.82f, 0.4f), At(p, 0.54f, 0.4f), At(p, 0.7f, 0.04f)];
        p.Outlined(q => Polygon(q, bolt), Color.FromBytes(255, 214, 60), Color.FromBytes(170, 100, 10), 3f);
    }

    static void HealthCross(SpritePainter p)
    {
        var c = Centre(p);
        Func<Vector2, float> cross = q => Math.Min(Box(q, c, new(14f, 38f), 6f), Box(q, c, new(38f, 14f), 6f));
        p.Outlined(cross, Color.FromBytes(226, 48, 48), Color.white, 4f);
    }

    static void Pause(SpritePainter p)
    {
        var c = Centre(p);
        // Centres 15 px either side of the middle with a half width of 9 leave a 12 px gap between
        // the bars.
        p.Outlined(q => Math.Min(Box(q, c - new Vector2(15f, 0), new(9f, 32f), 4f), Box(q, c + new Vector2(15f, 0), new(9f, 32f), 4f)), Color.white, Ink, 3f);
    }

    static void Play(SpritePainter p)
    {
        Vector2[] triangle = [At(p, 0.32f, 0.18f), At(p, 0.32f, 0.82f), At(p, 0.82f, 0.5f)];
        // Taking 4 from the distance grows the triangle by 4 px and rounds its outer corners.
        p.Outlined(q => Polygon(q, triangle) - 4f, Color.white, Ink, 3f);
    }

    static void Reload(SpritePainter p)
    {
        var c = Centre(p);
        var end = Sdf.OnCircle(c, 30f, 70f);
        // A circle of radius 1 about zero yields a unit direction with y already flipped for the
        // screen. 160 is 70 + 90 degrees, so the head points counter-clockwise along the ring.
        var tangent = Sdf.OnCircle(Vector2.Zero, 1f, 160f);
        var outward = Sdf.OnCircle(Vector2.Zero, 1f, 70f);
        Vector2[] head = [end + 14f * tangent, end + 15f * outward, end - 15f * outward];
        // The arc's end is written as 400, not 40, because Arc measures angles upwards from its
        // start at 110. An end below the start would leave just the two round caps; 400 sweeps 290
        // degrees.
        p.Outlined(q => Math.Min(Arc(q, c, 30f, 11f, 110f, 400f), Polygon(q, head)), Color.white, Ink, 3f);
    }

    static void Lock(SpritePainter p)
    {
        var c = Centre(p);
        // The arc's ends and the legs share x = -19 and 19 and the same 9 px width, so they join
        // smoothly; the legs stop at +4, hidden inside the body, whose top is at -6.
        Func<Vector2, float> shackle = q => Math.Min(Arc(q, c - new Vector2(0, 12f), 19f, 9f, 0f, 180f),
            Math.Min(Segment(q, c + new Vector2(-19f, -12f), c + new Vector2(-19f, 4f), 9f), Segment(q, c + new Vector2(19f, -12f), c + new Vector2(19f, 4f), 9f)));
        p.Outlined(q => Math.Min(shackle(q), Box(q, c + new Vector2(0, 18f), new(32f, 24f), 7f)), Color.white, Ink, 3f);
        p.Fill(q => Math.Min(Circle(q, c + new Vector2(0, 14f), 6f), Box(q, c + new Vector2(0, 22f), new(2.5f, 9f))), Color.FromBytes(60, 64, 76));
    }

    /// <summary>
    /// Both strokes end at (0.42 s, 0.74 s), where their round caps merge into a smooth elbow. Keep
    /// that point identical in the two lines.
    /// </summary>
    static float Check(Vector2 q, float s) => Math.Min(
        Segment(q, new(0.2f * s, 0.52f * s), new(0.42f * s, 0.74f * s), 0.14f * s),
        Segment(q, new(0.42f * s, 0.74f * s), new(0.8f * s, 0.28f * s), 0.14f * s));

    static float Cross(Vector2 q, float s) => Math.Min(
        Segment(q, new(0.24f * s, 0.24f * s), new(0.76f * s, 0.76f * s), 0.14f * s),
        Segment(q, new(0.76f * s, 0.24f * s), new(0.24f * s, 0.76f * s), 0.14f * s));

    static void Pistol(SpritePainter p)
    {
        Vector2[] grip = [new(92, 64), new(134, 64), new(122, 116), new(82, 116)];
        // The parts are united before Gun outlines them, so the ink follows the whole silhouette
        // and draws no lines between the slide, grip and trigger guard.
        Gun(p, q => Math.Min(Math.Min(Box(q, new(128, 50), new(72, 15), 4f), Polygon(q, grip) - 2f), Ring(q, new(146, 74), 11f, 5f)));
        p.Fill(q => Box(q, new(140, 42), new(52, 3f)), DarkSteel);
    }

    static void Smg(SpritePainter p)
    {
        Vector2[] grip = [new(104, 66), new(128, 66), new(118, 108), new(96, 108)];
        // The barrel starts at x = 176 while the receiver runs to 186; overlaps like this keep the
        // parts in one piece if they are nudged slightly.
        Gun(p, q => Math.Min(Math.Min(Box(q, new(126, 54), new(60, 18), 4f), Box(q, new(204, 52), new(28, 6))),
            Math.Min(Math.Min(Polygon(q, grip) - 2f, Box(q, new(152, 92), new(10, 28), 3f)), Segment(q, new(66, 52), new(24, 56), 8f))));
    }

    static void Rifle(SpritePainter p)
    {
        // Stock, magazine and grip are each grown by 2 px below to soften their corners, so they
        // end up slightly larger than these points.
        Vector2[] stock = [new(8, 48), new(70, 50), new(70, 72), new(12, 88)];
        Vector2[] magazine = [new(138, 66), new(162, 66), new(170, 110), new(148, 112)];
        Vector2[] grip = [new(94, 66), new(114, 66), new(104, 100), new(86, 100)];
        Gun(p, q => Math.Min(Math.Min(Box(q, new(120, 58), new(54, 13), 3f), Box(q, new(210, 56), new(40, 4))),
            Math.Min(Math.Min(Polygon(q, stock) - 2f, Polygon(q, magazine) - 2f), Polygon(q, grip) - 2f)));
        p.Fill(q => Box(q, new(118, 42), new(24, 4f), 2f), DarkSteel);
    }

    static void Shotgun(SpritePainter p)
    {
        Vector2[] stock = [new(6, 50), new(84, 54), new(84, 72), new(10, 92)];
        Gun(p, q => Math.Min(Math.Min(Box(q, new(114, 60), new(32, 12), 3f), Box(q, new(196, 54), new(54, 6))),
            Polygon(q, stock) - 2f));
        p.Fill(q => Box(q, new(196, 70), new(34, 7f), 3f), Wood);
        // This repeats the stock without the 2 px growth used in the silhouette, so a thin steel
        // edge stays visible around the wood. It must come after Gun, which would otherwise paint
        // over it.
        p.Fill(q => Polygon(q, stock), Wood);
    }

    static void Sniper(SpritePainter p)
    {
        Vector2[] stock = [new(6, 56), new(80, 58), new(80, 74), new(36, 76), new(12, 94)];
        // The scope is a box 16 px high with a 7 px corner radius, which makes it nearly a pill; a
        // short bar beneath it serves as the mount.
        Gun(p, q => Math.Min(Math.Min(Box(q, new(118, 64), new(40, 10), 3f), Box(q, new(204, 62), new(48, 3.5f))),
            Math.Min(Math.Min(Polygon(q, stock) - 2f, Box(q, new(118, 38), new(36, 8), 7f)), Segment(q, new(104, 46), new(132, 46), 5f))));
        // The two end caps reach from y = 28 to 48, 2 px beyond the scope tube above and below,
        // and are painted after Gun so they sit on top of the steel.
        p.Fill(q => Box(q, new(84, 38), new(4, 10), 2f), DarkSteel);
        p.Fill(q => Box(q, new(152, 38), new(4, 10), 2f), DarkSteel);
    }

    /// <summary>A gun's silhouette in steel on a dark rim, so it reads on light and dark panels alike.</summary>
    static void Gun(SpritePainter p, Func<Vector2, float> shape) => p.Outlined(shape, Steel, Ink, 3f);
}
