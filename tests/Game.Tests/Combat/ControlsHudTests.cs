/*
 * Checks the controls display as it is placed by a scene's own build step. Floor records the
 * manager and the display it creates, and each test boots a loop with that scene and then inspects
 * the recorded pieces: first which objects the manager and the aim were handed, then where the
 * reload marks lie on the canvas.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Combat;

public class ControlsHudTests
{
    sealed class Floor : SceneDefinition
    {
        /// <summary>
        /// Both fields stay null until the build step has run, which happens during the loop's
        /// boot.
        /// </summary>
        public GameManager? game;
        public ControlsHudParts? hud;

        public override string Name => "Controls Floor";

        /// <summary>
        /// Describe only queues the work; the objects come into being when the loop runs the step.
        /// </summary>
        public override void Describe(List<Action> steps) => steps.Add(() =>
        {
            using (World.Require().BeginBuild())
            {
                // The manager, the player and the rig come first because Place needs all three to
                // wire the display.
                game = new GameObject("Game Manager").AddComponent<GameManager>();
                var player = CharacterBuilder.Player();
                var rig = KitTemplates.CameraRig().GetComponent<ThirdPersonCamera>()!;
                hud = ControlsHud.Place(player, rig, game);
            }
        });
    }

    [Fact]
    public void Placed_while_its_scene_is_built_the_display_hands_its_pieces_to_that_scenes_manager_and_the_aim()
    {
        var floor = new Floor();
        using var loop = GameLoop.Boot(new GameLoopOptions { Scenes = [floor] });
        loop.Frame(1.0 / 60.0);
        var hud = floor.hud!;
        var game = floor.game!;

        Assert.Same(hud.ReloadProgress.gameObject, game.ReloadingProcessGO);
        Assert.Same(hud.ReloadingText, game.ReloadingTxtGO);
        Assert.Same(hud.ReloadProgress.gameObject, hud.Aim.reloadingProcessImgGo);
        Assert.Same(hud.ReloadingText, hud.Aim.reloadingTxtGO);
        Assert.Same(hud.JoystickPanel, game.joystickContainerCV);
        Assert.Same(hud.ReloadButton.gameObject, game.reloadBtn);
        Assert.Same(hud.Crosshair.gameObject, hud.Aim.AimImageGO);
    }

    [Fact]
    public void While_the_gun_reloads_its_ring_and_words_stand_beside_the_crosshair_not_over_it()
    {
        var floor = new Floor();
        using var loop = GameLoop.Boot(new GameLoopOptions { Scenes = [floor] });
        var hud = floor.hud!;
        // The marks are switched on by hand, so no reload has to be played, and the frame that
        // follows runs before their rectangles are read.
        hud.ReloadProgress.gameObject.SetActive(true);
        hud.ReloadingText.SetActive(true);
        hud.ReloadNowHint.SetActive(true);
        loop.Frame(1.0 / 60.0);

        var crosshair = hud.Crosshair.GetComponent<RectTransform>()!.CanvasRect;
        foreach (var mark in new[] { hud.ReloadProgress.gameObject, hud.ReloadingText, hud.ReloadNowHint })
        {
            var at = mark.GetComponent<RectTransform>()!.CanvasRect;
            Assert.False(at.Overlaps(crosshair), $"{mark.Name} {at} covers the crosshair {crosshair}");
            // The upper bound matters as much as the overlap check, which a mark in a far corner
            // would also pass.
            Assert.InRange(Vector2.Distance(at.center, crosshair.center), 0f, 500f);
        }
    }
}
