using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Combat;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;

namespace TowerSweep.Desktop.Scenes;

/// <summary>
/// Sixteen outlined enemies in a 4 × 4 block in front of the camera, under the scan pulse's renderer;
/// <see cref="ScanCostProbe"/> times the window's frames with the scanner idle and with a pulse running,
/// and reports the two means.
/// </summary>
public sealed class ScanScene : SceneDefinition
{
    public const int Side = 4;

    public override string Name => "Scan";

    public override void Describe(List<Action> steps) => steps.Add(Build);

    static void Build()
    {
        RenderSettings.backgroundColor = Color.FromBytes(16, 16, 20);
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.5f);
        SceneKit.Sun(new Vector3(0.3f, -0.5f, 1f), Color.white, 0.5f);
        var camera = SceneKit.MainCamera(new Vector3(0f, 1.6f, -7f), Quaternion.Identity);
        camera.gameObject.AddComponent<OutlineRenderer>();
        var scanner = camera.gameObject.AddComponent<EnemyScanner>();
        for (int i = 0; i < Side * Side; i++)
        {
            var enemy = new GameObject($"Enemy {i}") { tag = KitTags.Enemy };
            enemy.transform.Position = new Vector3((i % Side - 1.5f) * 1.4f, 0f, (i / Side) * 1.6f);
            enemy.transform.Forward = -Vector3.UnitZ;
            var body = CharacterBody.Build(enemy, new BodyColors(Palette.Grunt, Palette.Trousers, Palette.Skin));
            body.Part(BodyPart.Hips).gameObject.AddComponent<Outline>().color = OutlinePalette.Line;
        }
        new GameObject("Scan Cost Probe").AddComponent<ScanCostProbe>().scanner = scanner;
    }
}
