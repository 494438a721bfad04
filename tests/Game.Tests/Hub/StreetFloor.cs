/*
 * Supplies a small floor 1 that tests can load in place of the full one. BuildList puts it into
 * the first-floor slot, and on each build Describe queues two steps: Interior makes the lit lobby,
 * then Managers wires the game manager, walkers, cut-scene and street front around it. The second
 * step needs the object made by the first, so their order is fixed.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Content;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

/// <summary>
/// Floor 1 reduced to what the way in needs: the street, a bare interior lit its own way (set while the
/// scene is built, as floors do), a player and a companion that can walk, and the game manager.
/// Counts its builds, so a test sees every background reload.
/// </summary>
sealed class StreetFloor : SceneDefinition
{
    /// <summary>
    /// Differs from the street's "Dusk Sun", so a test can tell by name which sun is lit.
    /// </summary>
    public const string InteriorSun = "Interior Sun";

    public int builds;

    public override string Name => "Street Floor";

    /// <summary>
    /// Replaces the first-floor slot only; the other scenes stay as the game lists them.
    /// </summary>
    public static SceneDefinition[] BuildList(StreetFloor floor)
    {
        var scenes = TowerSweep.Game.Content.BuildList.Create();
        // The full name is needed because inside this class plain BuildList means the method.
        scenes[TowerSweep.Game.Core.BuildIndex.FirstFloor] = floor;
        return scenes;
    }

    public override void Describe(List<Action> steps)
    {
        builds++;
        // Shared by the two steps below through their closures. Each build gets its own variable,
        // so a reload cannot pick up the previous interior.
        GameObject? inside = null;
        steps.Add(() => inside = Interior());
        steps.Add(() => Managers(inside!));
    }

    static GameObject Interior()
    {
        RenderSettings.UseInterior();
        new GameObject(InteriorSun).AddComponent<DirectionalLight>();
        var inside = new GameObject("Building Interior");
        var slab = new GameObject("Lobby Floor", inside.transform).AddComponent<BoxCollider>();
        // With a thickness of 0.2 the slab's top lies at Y 0. It spans Z 5 to 25, which puts solid
        // ground under the interior start at Z 6.83.
        slab.transform.Position = new Vector3(0f, -0.1f, 15f);
        slab.size = new Vector3(30f, 0.2f, 20f);
        return inside;
    }

    static void Managers(GameObject inside)
    {
        var game = new GameObject("Game Manager").AddComponent<GameManager>();
        game.buildingInterior = inside;
        game.player = Walker("Player", KitTags.Player, KitLayers.Player);
        // Left untagged so that a search for the player's tag cannot return the companion.
        game.companionAI = Walker("Companion", Tags.Untagged, KitLayers.Companion);
        game.waveSystemGO = new GameObject("Wave System");
        var intro = new GameObject("Interior Cutscene").AddComponent<Director>();
        intro.asset = new TimelineAsset("Interior Intro");
        // Signals call the manager's methods by name: the pair is sent away at 0 s and brought
        // back at 1 s.
        intro.asset.Signal(0f, game, nameof(GameManager.DeactivePlayerAndCompanion));
        intro.asset.Signal(1f, game, nameof(GameManager.ReactivatePlayerAndCompanion_GF));
        game.interiorBuildingCutsceneGO = intro.gameObject;
        game.interiorCutscene = intro;
        BuildingExterior.Build(null, game, new NewsBuildingFront());
        FlowContent.Place(TowerSweep.Game.Core.BuildIndex.FirstFloor);
    }

    static GameObject Walker(string name, string tag, int layer)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        var controller = go.AddComponent<CharacterController>();
        controller.height = 1.8f;
        controller.radius = 0.32f;
        // Half of the 1.8 height, so the capsule's bottom sits at the object's own position and Y
        // 0 means standing on the ground.
        controller.center = new Vector3(0f, 0.9f, 0f);
        return go;
    }
}
