/*
 * Takes a new player through the fight lesson on floor 1 and through the ways it can be
 * interrupted. FightTutorialFloor starts the floor with the tutorial flag at 0 and runs the
 * opening shot. DragJoystick, WalkIntoCover and Kill then finish one stage each, in that order:
 * joystick, cover, aim. The flag turns to 1 at the first kill and not before, so it decides
 * whether a later visit shows the lesson again. The tests read the lesson's state from which named
 * objects are on screen.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Tutorial;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Map;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Tests.Tutorial;

public class FightTutorialTests
{
    [Fact]
    public void A_new_player_is_shown_the_joystick_the_way_to_cover_the_aim_and_the_first_kill_and_then_the_floor_plays_on()
    {
        using var floor = FightTutorialFloor.Start();
        var tutorial = floor.Tutorial;
        Assert.True(tutorial.gameObject.ActiveSelf);
        Assert.Equal(ControlsHud.JoystickBaseSprite, floor.Spotlight!.buttonImage!.sprite);
        Assert.True(floor.Shows(FightTutorial.JoystickHintName));
        Assert.False(floor.Shows("Pause Button"));
        Assert.False(floor.Shows("Reload Button"));
        // During the first two stages the tutorial enemy is held back, so the player cannot be
        // attacked by it while learning to move.
        Assert.False(FightTutorialFloor.Fights(floor.TutorialEnemy));
        Assert.False(floor.CompanionFights);
        Assert.False(TutorialManager.shouldPlayerNotStartMovingTuTorial);

        // The drag also lifts the finger and steps the floor, after which the joystick stage is
        // over.
        floor.DragJoystick();
        Assert.Null(floor.Spotlight);
        Assert.False(floor.Shows(FightTutorial.JoystickHintName));
        Assert.True(floor.Shows(FightTutorial.CoverHintName));
        Assert.True(floor.Shows(FightTutorial.PathName));
        Assert.True(floor.Shows("Cover Green Zone"));
        Assert.True(Vector3.Distance(tutorial.coverColPos!.Position, floor.host.Find("Cover Green Zone")!.transform.Position) < 0.01f);
        // Two arrows are made at once and only one is on at a time: the first while the player is
        // led to cover, the second during the aim stage.
        Assert.Equal([true, false], tutorial.arrowClone.Select(a => a!.ActiveSelf));

        floor.WalkIntoCover();
        Assert.False(floor.Shows(FightTutorial.CoverHintName));
        Assert.False(floor.Shows(FightTutorial.PathName));
        Assert.False(floor.Shows("Cover Green Zone"));
        Assert.True(floor.Shows(FightTutorial.AimHintName));
        Assert.Equal([false, true], tutorial.arrowClone.Select(a => a!.ActiveSelf));
        // The enemy is released on reaching cover, but the companion stays off until the first
        // kill so that the player has to make it.
        Assert.False(floor.Game.companionAI!.ActiveSelf);
        Assert.True(FightTutorialFloor.Fights(floor.TutorialEnemy));

        // The flag is set by hand in place of real aiming, and the tutorial picks it up in the
        // next step.
        TutorialManager.isPlayerAimingTut = true;
        floor.host.Step();
        Assert.False(floor.Shows(FightTutorial.AimHintName));
        // Going through the cover spot a second time must not bring the aim hint back.
        floor.WalkIntoCover();
        Assert.False(floor.Shows(FightTutorial.AimHintName));
        Assert.Equal(0, PrefsManager.GamplayTutorialFirstTime);
        Assert.False(floor.KillObjectiveShown);

        // Another enemy than the tutorial's own is chosen on purpose: its death has to end the
        // lesson as well.
        floor.Kill(floor.Enemies.First(e => e != floor.TutorialEnemy));
        Assert.Equal(1, PrefsManager.GamplayTutorialFirstTime);
        Assert.False(floor.Shows(FightTutorial.CanvasName));
        Assert.Empty(tutorial.arrowClone);
        Assert.True(floor.Shows("Pause Button"));
        Assert.True(floor.Shows("Reload Button"));
        Assert.True(floor.CompanionFights);
        // The objective panel needs time to move into view, so its position is checked only after
        // a second.
        floor.host.Run(1);
        Assert.True(floor.KillObjectiveShown);
        Assert.Empty(floor.host.Errors());
    }

    [Fact]
    public void Walking_on_the_keys_moves_the_lesson_on_to_cover_as_a_drag_does()
    {
        using var floor = FightTutorialFloor.Start();
        floor.host.Step(5);
        Assert.NotNull(floor.Spotlight);

        // The axis is pushed for one frame without touching the on-screen joystick, which shows
        // that movement itself ends the stage and not the drag.
        VirtualInput.SetAxis(InputAxes.Vertical, 1f);
        floor.host.Step();
        VirtualInput.SetAxis(InputAxes.Vertical, 0f);
        floor.host.Step();

        Assert.Null(floor.Spotlight);
        Assert.True(floor.Shows(FightTutorial.CoverHintName));
        Assert.True(floor.Shows(FightTutorial.PathName));
        Assert.Equal([true, false], floor.Tutorial.arrowClone.Select(a => a!.ActiveSelf));
    }

    /// <summary>
    /// The number is how many stages are done before the pause: 0 stops at the joystick, 1 at the
    /// cover hint, 2 at the aim hint.
    /// </summary>
    [Theory]
    [InlineData(0, "Escape")]
    [InlineData(1, "Escape")]
    [InlineData(2, "Escape")]
    [InlineData(0, "focus lost")]
    [InlineData(2, "focus lost")]
    [InlineData(1, "help key")]
    public void Escape_a_lost_focus_or_the_help_key_pauses_the_floor_at_any_step_of_the_lesson_and_resuming_carries_it_on_where_it_was(int stepsDone, string how)
    {
        using var floor = FightTutorialFloor.Start();
        if (stepsDone >= 1) floor.DragJoystick();
        if (stepsDone >= 2) floor.WalkIntoCover();
        string before = LessonOnScreen(floor);
        // The spotlight exists only in the joystick stage, so for the later stages this is null
        // and must still be null after resuming.
        var holeBefore = floor.Spotlight?.buttonImage!.rectTransform.CanvasRect;

        void Press()
        {
            if (how == "Escape") InputEvents.RequestBack();
            else if (how == "focus lost") InputEvents.RequestPause();
            else
            {
                // The help key is read as an axis. It is pushed for one frame and released, so
                // that the second Press counts as a new one.
                VirtualInput.SetAxis(InputAxes.Help, 1f);
                floor.host.Step();
                VirtualInput.SetAxis(InputAxes.Help, 0f);
            }
            floor.host.Step();
        }
        Press();
        Assert.True(floor.Game.isPaused);
        Assert.Equal(0f, Time.timeScale);
        // An empty string means that neither the spotlight nor a hint shows through the pause
        // panel.
        Assert.Equal("", LessonOnScreen(floor));
        floor.host.Run(1);

        // A lost focus can only ask for a pause, so that case resumes with the button. Escape and
        // the help key resume when pressed again.
        if (how == "focus lost")
        {
            floor.host.Tap("Resume Button");
            floor.host.Step();
        }
        else Press();
        Assert.False(floor.Game.isPaused);
        Assert.Equal(before, LessonOnScreen(floor));
        Assert.Equal(holeBefore, floor.Spotlight?.buttonImage!.rectTransform.CanvasRect);
        if (floor.Spotlight is { } spotlight) Assert.Equal(ControlsHud.JoystickBaseSprite, spotlight.buttonImage!.sprite);
        Assert.False(floor.Shows("Pause Button"));
        Assert.False(floor.Shows("Reload Button"));

        // Plays only the stages still missing: both after a pause at the joystick, the walk alone
        // after one at cover, none at the aim hint.
        if (stepsDone < 1) floor.DragJoystick();
        if (stepsDone < 2) floor.WalkIntoCover();
        Assert.True(floor.Shows(FightTutorial.AimHintName));
        floor.Kill(floor.TutorialEnemy);
        Assert.Equal(1, PrefsManager.GamplayTutorialFirstTime);
        Assert.True(floor.Shows("Pause Button"));
        Assert.Empty(floor.host.Errors());
    }

    /// <summary>
    /// Joins the names of the lesson's pieces now on screen in a fixed order, so two moments can be
    /// compared as text. With only the cover hint up, the result is that one name.
    /// </summary>
    static string LessonOnScreen(FightTutorialFloor floor) => string.Join(", ",
        new[] { SpotlightTemplate.RootName, FightTutorial.JoystickHintName, FightTutorial.CoverHintName, FightTutorial.AimHintName }
            .Where(floor.Shows));

    [Fact]
    public void Each_hint_of_the_lesson_keeps_clear_of_the_display_s_boxes()
    {
        using var floor = FightTutorialFloor.Start();
        var boxes = new[] { "Kill Counter", "Health Container", "Companion Health Bar", "Cash Total", "XP Total", "Energy Total" }
            .Select(name => RectTransform.Of(floor.host.Find(name)!)).ToArray();
        // The rectangles are read anew at each call, because each hint exists only in its own
        // stage and has its own place.
        void AssertClear(string hint)
        {
            var at = RectTransform.Of(floor.host.Find(hint)!).CanvasRect;
            foreach (var box in boxes) Assert.False(at.Overlaps(box.CanvasRect), $"{hint} covers {box.name}");
        }

        AssertClear(FightTutorial.JoystickHintName);
        // The stages have to be played in order here, as Find gives null for a hint whose turn has
        // not come.
        floor.DragJoystick();
        AssertClear(FightTutorial.CoverHintName);
        floor.WalkIntoCover();
        AssertClear(FightTutorial.AimHintName);
    }

    [Fact]
    public void The_objective_pointer_waits_while_the_lesson_leads_to_cover_and_then_leads_to_the_enemies()
    {
        using var floor = FightTutorialFloor.Start();
        var pointer = floor.host.FindObject<ObjectivePointer>()!;
        Assert.Equal(ObjectiveStage.None, pointer.Stage);
        floor.DragJoystick();
        // The lesson's own arrow and path lead to cover at this point, so the objective pointer
        // must not point elsewhere.
        Assert.Equal(ObjectiveStage.None, pointer.Stage);

        floor.WalkIntoCover();
        Assert.Equal(ObjectiveStage.Enemies, pointer.Stage);
    }

    [Fact]
    public void After_the_first_kill_later_deaths_change_nothing_and_floor_1_entered_again_plays_without_it()
    {
        using var floor = FightTutorialFloor.Start();
        floor.DragJoystick();
        floor.WalkIntoCover();
        floor.Kill(floor.TutorialEnemy);
        floor.host.Step();
        // The button is switched off by hand as a marker. If the next death ran the end of the
        // lesson again, it would be switched back on.
        floor.Game.pauseBtn!.SetActive(false);

        floor.Kill(floor.Enemies[0]);
        Assert.False(floor.Shows("Pause Button"));

        floor.EnterAgain();
        Assert.False(floor.Tutorial.gameObject.ActiveSelf);
        Assert.Null(floor.Spotlight);
        Assert.True(floor.CompanionFights);
        floor.host.Run(1);
        Assert.True(floor.KillObjectiveShown);
        // Even when its object is switched on by force, the tutorial must see the flag at 1 and
        // leave the screen as it is.
        floor.Tutorial.gameObject.SetActive(true);
        floor.host.Step();
        Assert.False(floor.Shows(FightTutorial.CanvasName));
        Assert.Null(floor.Spotlight);
        Assert.True(floor.Shows("Pause Button"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_killed_part_way_sees_the_outcome_without_the_spotlight_or_a_hint(int stepsDone)
    {
        using var floor = FightTutorialFloor.Start();
        Assert.NotNull(floor.Spotlight);
        if (stepsDone >= 1) floor.DragJoystick();
        if (stepsDone >= 2) floor.WalkIntoCover();

        WaveFloor.Shoot(floor.Player);
        // Gives the outcome time to appear before the screen is checked.
        floor.host.Run(2.5);

        Assert.False(floor.Tutorial.gameObject.ActiveSelf);
        Assert.Null(floor.Spotlight);
        Assert.False(floor.Shows(FightTutorial.CanvasName));
        Assert.False(floor.Shows(FightTutorial.JoystickHintName));
        // Dying does not count as having had the lesson, so a later visit can still show it.
        Assert.Equal(0, PrefsManager.GamplayTutorialFirstTime);

        // A late call to start the lesson must not bring its hints back over the outcome.
        floor.Game.ActivateTutorial();
        floor.host.Step(2);
        Assert.False(floor.Tutorial.gameObject.ActiveSelf);
        Assert.False(floor.Shows(FightTutorial.CanvasName));
    }

    [Fact]
    public void Leaving_floor_1_part_way_leaves_the_flag_at_0_and_the_next_visit_starts_again_at_the_joystick()
    {
        using var floor = FightTutorialFloor.Start();
        floor.DragJoystick();
        Assert.True(floor.Shows(FightTutorial.CoverHintName));

        floor.EnterAgain();

        // Stages already done are not remembered, only the finished lesson is; the drag has to be
        // made again.
        Assert.Equal(0, PrefsManager.GamplayTutorialFirstTime);
        Assert.NotNull(floor.Spotlight);
        Assert.True(floor.Shows(FightTutorial.JoystickHintName));
        Assert.False(floor.Shows(FightTutorial.CoverHintName));
        floor.DragJoystick();
        Assert.True(floor.Shows(FightTutorial.CoverHintName));
    }

    [Theory]
    [InlineData("no enemy", "enemy tagged \"Enemy\"")]
    [InlineData("one arrow point", "2 arrow points")]
    public void Incomplete_scene_data_is_named_once_in_the_log_and_the_player_fights_on_without_the_lesson(string spoilt, string named)
    {
        // The data is spoilt after three steps and before the opening shot ends, so the lesson
        // finds it incomplete when it is due to start.
        using var floor = FightTutorialFloor.Start(f =>
        {
            if (spoilt == "no enemy") foreach (var enemy in f.Enemies) enemy.tag = "Untagged";
            else f.Tutorial.arrowSpawnPoints.RemoveAt(1);
        });

        var lines = floor.host.Log.Where(l => l.Contains("tutorial")).ToList();
        // The problem may be logged once only, not again on each frame or each try.
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
        Assert.Null(floor.Spotlight);
        Assert.True(floor.Shows("Pause Button"));
        // The drag must still steer: a lesson that gave up may not leave the controls blocked.
        Assert.True(floor.DragJoystick() > 0.5f);
        floor.host.Run(1);
        Assert.True(floor.KillObjectiveShown);
        Assert.True(floor.CompanionFights);
    }

    /// <summary>
    /// Both cases use floor 3 with the flag at 0 and differ only in how the floor is reached.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_floor_without_the_fight_tutorial_plays_as_after_it_only_when_started_directly(bool direct, bool plays)
    {
        using var host = direct ? Floors.Start(BuildIndex.OfFloor(3), tutorialDone: false) : Menu.Open();
        if (!direct)
        {
            // The flag is cleared once the menu is open and before the floor loads, since the
            // floor goes by its value.
            PrefsManager.GamplayTutorialFirstTime = 0;
            host.World.LoadNow(BuildIndex.OfFloor(3));
        }
        host.Run(Floors.IntroSeconds + 1);

        // The hidden place is at Y 102, so a lower value means the panel has moved into view and
        // the floor plays on. Reached from the menu, it stays hidden.
        Assert.Equal(plays, GameManager.Instance!.killenemyObjectivePanel!.anchoredPosition.Y < FightTutorialFloor.KillObjectiveHidden);
    }
}
