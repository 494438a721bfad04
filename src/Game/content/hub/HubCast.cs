using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Rendering;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// The hub's people: the player twice (the officer in a plain navy uniform and cap, and the same officer
/// in the steel-blue suit with its visor), the camera rig that follows whichever is on show, and the two
/// figures the cut-scenes move in their place.
/// </summary>
public sealed class HubCast
{
    static readonly Color Navy = new(0.13f, 0.18f, 0.32f);
    static readonly Color DarkNavy = new(0.08f, 0.1f, 0.17f);
    static readonly Color Skin = new(0.86f, 0.68f, 0.55f);
    static readonly Color Badge = new(0.95f, 0.78f, 0.3f);
    public static readonly BodyColors UniformColors = new(Navy, DarkNavy, Skin);
    public static BodyColors SuitColors => CharacterLooks.Player.colors;

    public GameObject Officer { get; private init; } = null!;
    public GameObject SuitedOfficer { get; private init; } = null!;
    public ThirdPersonCamera Rig { get; private init; } = null!;
    public GameObject CutsceneOfficer { get; private init; } = null!;
    public GameObject CutsceneSuitedOfficer { get; private init; } = null!;

    public static HubCast Place()
    {
        var facing = Quaternion.Identity;
        var officer = Spawn(KitTemplates.PlayerAddress, HubNames.Officer);
        var suited = Spawn(KitTemplates.PlayerAddress, HubNames.SuitedOfficer);
        var rig = Spawn(KitTemplates.CameraRigAddress, "ThirdPersonCamera").GetComponent<ThirdPersonCamera>()!;
        officer.transform.SetPositionAndRotation(HubLayout.PlayerStart, facing);
        suited.transform.SetPositionAndRotation(HubLayout.Pod, facing);
        rig.transform.SetPositionAndRotation(HubLayout.PlayerStart, facing);
        Dress(officer);
        // Both take the rig for their movement; it follows the officer until the suit-up hands over.
        KitTemplates.ConnectCamera(suited, rig);
        KitTemplates.ConnectCamera(officer, rig);
        rig.autoBehindTarget = false;
        suited.SetActive(false);

        var cast = new HubCast
        {
            Officer = officer,
            SuitedOfficer = suited,
            Rig = rig,
            CutsceneOfficer = Figure(HubNames.CutsceneOfficer, UniformColors, HubLayout.WalkInFrom),
            CutsceneSuitedOfficer = Figure(HubNames.CutsceneSuitedOfficer, SuitColors, HubLayout.Pod),
        };
        Cap(cast.CutsceneOfficer.GetComponent<CharacterBody>()!);
        var walk = cast.CutsceneOfficer.AddComponent<FigureWalk>();
        walk.from = HubLayout.WalkInFrom;
        walk.to = HubLayout.Pod;
        // Off once the door has slid aside.
        walk.delay = 0.3f;
        walk.seconds = 3.5f;
        walk.body = cast.CutsceneOfficer.GetComponent<CharacterBody>();
        return cast;
    }

    static GameObject Spawn(string address, string name)
    {
        var template = AssetCatalog.Current.LoadAsync<Template>(address).WaitForCompletion()
            ?? throw new InvalidOperationException($"the hub needs the kit's '{address}' template");
        var go = template.Instantiate();
        go.Name = name;
        return go;
    }

    /// <summary>The plain uniform: navy instead of the suit, no visor, a cap and a badge.</summary>
    static void Dress(GameObject officer)
    {
        if (officer.GetComponent<CharacterBody>() is not { } body) return;
        var top = Material.Lit(Navy);
        var legs = Material.Lit(DarkNavy);
        foreach (var part in new[] { BodyPart.Torso, BodyPart.UpperArmLeft, BodyPart.LowerArmLeft, BodyPart.UpperArmRight, BodyPart.LowerArmRight })
            body.Renderer(part).material = top;
        foreach (var part in new[] { BodyPart.Hips, BodyPart.UpperLegLeft, BodyPart.LowerLegLeft, BodyPart.UpperLegRight, BodyPart.LowerLegRight })
            body.Renderer(part).material = legs;
        body.Visor?.gameObject.SetActive(false);
        Cap(body);
    }

    static void Cap(CharacterBody body)
    {
        float k = body.height / CharacterBody.StandardHeight;
        var head = body.Part(BodyPart.Head);
        Part(head, "Cap", PrimitiveShape.Cylinder, new Vector3(0f, 0.27f, 0f) * k, new Vector3(0.27f, 0.08f, 0.28f) * k, Material.Lit(DarkNavy));
        Part(head, "Cap Peak", PrimitiveShape.Box, new Vector3(0f, 0.24f, 0.13f) * k, new Vector3(0.2f, 0.02f, 0.1f) * k, Material.Lit(DarkNavy));
        Part(body.Part(BodyPart.Torso), "Badge", PrimitiveShape.Box, new Vector3(-0.1f, 0.38f, 0.125f) * k, new Vector3(0.06f, 0.07f, 0.01f) * k, new Material(Badge, Badge * 0.3f, false));
    }

    static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material) =>
        Building.OfficeKit.Shape(parent, name, shape, at, size, material);

    /// <summary>A body without a controller or a collider, for a cut-scene to move; hidden until one shows it.</summary>
    static GameObject Figure(string name, BodyColors colors, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        CharacterBody.Build(go, colors);
        go.SetActive(false);
        return go;
    }
}
