using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// An enemy in front of the camera with its outline drawn (a thick cyan rim and a see-through fill) and a
/// damage number hanging above its head that neither rises nor fades.
/// </summary>
public sealed class EffectsScene : SceneDefinition
{
    public static readonly Vector3 CameraPosition = new(0, 1.2f, -3.5f);
    public static readonly Vector3 NumberPosition = new(0, 2.25f, 0);
    /// <summary>The standing body's head centre and the front of its chest, where the window tests look.</summary>
    public static readonly Vector3 HeadCentre = new(0, 1.65f, 0);
    public static readonly Vector3 ChestCentre = new(0, 1.24f, -0.12f);
    public static readonly Color OutlineColor = Color.FromBytes(40, 240, 255);
    public static readonly Color NumberColor = Color.FromBytes(255, 220, 40);
    public const string NumberText = "125";

    public override string Name => "Effects";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    static void Build()
    {
        RenderSettings.backgroundColor = Color.FromBytes(16, 16, 20);
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.5f);
        SceneKit.Sun(new Vector3(0.3f, -0.5f, 1f), Color.white, 0.5f);
        var camera = SceneKit.MainCamera(CameraPosition, Quaternion.Identity);
        var outlines = camera.gameObject.AddComponent<OutlineRenderer>();
        outlines.lineThickness = 6f;
        outlines.lineIntensity = 1f;
        outlines.fillAmount = 0.35f;
        outlines.fillColor = OutlineColor;

        var enemy = new GameObject("Enemy") { tag = KitTags.Enemy };
        enemy.transform.Forward = -Vector3.UnitZ;
        CharacterBody.Build(enemy, new BodyColors(Palette.Grunt, Palette.Trousers, Palette.Skin));
        enemy.AddComponent<Outline>().color = OutlineColor;

        var number = new DamageNumberTemplate { color = NumberColor, riseSpeed = 0f, lifetime = 1e6f, fadeTime = 0f, size = 0.35f }.Spawn(NumberPosition, 125f);
        number.text = NumberText;
    }
}
