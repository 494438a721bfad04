using TowerSweep.Desktop.Pictures;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Scenes;

/// <summary>Every picture of the catalogue at its native size on a grey card, named underneath: a look at the whole set.</summary>
public sealed class SpriteGalleryScene : SceneDefinition
{
    public const int Columns = 8;
    public static readonly Vector2 Cell = new(230, 250);
    public static readonly Color Card = Color.FromBytes(70, 76, 92);

    public override string Name => "Sprites";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    /// <summary>The centre of the picture in cell <paramref name="index"/>, in canvas units.</summary>
    public static Vector2 CentreOf(int index) =>
        new(Cell.X * (index % Columns + 0.5f) + 20f, 1080f - Cell.Y * (index / Columns) - 110f);

    static void Build()
    {
        RenderSettings.backgroundColor = Color.FromBytes(24, 26, 34);
        var canvas = UiKit.Canvas();
        var all = SpriteCatalog.All;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            var centre = CentreOf(i);
            UiKit.Image(e.Name + " Card", canvas, centre + new Vector2(0, -20), Cell - new Vector2(16), Card, "panel");
            float fit = Math.Min(1f, Math.Min(200f / e.Width, 170f / e.Height));
            UiKit.Image(e.Name, canvas, centre, new Vector2(e.Width, e.Height) * fit, Color.white, e.Name);
            UiKit.Text(e.Name + " Name", canvas, centre + new Vector2(0, -110), new Vector2(Cell.X, 30), e.Name, 22, Color.white);
        }
    }
}
