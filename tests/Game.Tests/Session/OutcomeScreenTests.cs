/*
 * Checks the layout of the finished outcome panel for a cleared floor and for a lost one. Each
 * test takes a floor from End, which starts it, plays the intro, ends it and runs on until the
 * panel has settled. The tests then read what is on the canvas: button rectangles, the collected
 * draw list and the active texts. The floor owns its host, so each test holds it in a using.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;

namespace TowerSweep.Game.Tests.Session;

/// <summary>The outcome screen as a player sees it once its entry animation is over.</summary>
public class OutcomeScreenTests
{
    // What stays in view over the screen's shade: the totals the reward tokens fly to.
    static readonly string[] Totals = ["Cash Total", "XP Total", "Energy Total"];

    /// <summary>
    /// Both lost endings die the same way; they differ only in whether the floor had been completed
    /// before.
    /// </summary>
    public enum Ending { Cleared, WastedWithSkip, WastedWithoutSkip }

    static SessionFloor End(Ending ending)
    {
        // Setup plays floor 2 by default, so completedFloors = 2 makes this a replay, which offers
        // no skip, while 1 makes it a first attempt.
        var floor = SessionFloor.Start(new SessionFloor.Setup
        {
            completedFloors = ending == Ending.WastedWithoutSkip ? 2 : 1,
            configure = _ => new GameObject("Economy").AddComponent<EconomyManager>(),
        }, "EEEEEEEEEEEE");
        floor.PlayIntro();
        floor.host.Run(1);
        floor.End(won: ending == Ending.Cleared);
        // A loss has already run two seconds inside End to get past the delayed death report;
        // these five are for the entry animation.
        floor.host.Run(5);
        return floor;
    }

    [Theory]
    [InlineData(Ending.Cleared, new[] { "Claim 2X Button", "Restart Button", "Continue Button" })]
    [InlineData(Ending.WastedWithSkip, new[] { "Skip Level Button", "Restart Button", "Continue Button" })]
    [InlineData(Ending.WastedWithoutSkip, new[] { "Restart Button", "Continue Button" })]
    public void The_buttons_stand_in_one_row_centred_on_the_screen(Ending ending, string[] leftToRight)
    {
        using var floor = End(ending);
        var block = floor.game.btnsContainerLevelProgressPanel!;
        // Sorted by left edge, so the names compare in screen order whatever their order in the
        // hierarchy.
        var shown = block.Children.Where(c => c.gameObject.ActiveSelf).Select(c => RectTransform.Of(c.gameObject)).OrderBy(r => r.CanvasRect.xMin).ToList();

        Assert.Equal(leftToRight, shown.Select(r => r.name));
        // The gap runs from one button's right edge to the next one's left edge; overlapping
        // buttons would give a negative number and fail.
        for (int i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i].CanvasRect.xMin - shown[i - 1].CanvasRect.xMax, 30f, 140f);
        float middle = (shown[0].CanvasRect.xMin + shown[^1].CanvasRect.xMax) / 2f;
        Assert.Equal(UISystem.For(floor.host.World).CanvasSize.X / 2f, middle, 1);
    }

    [Theory]
    [InlineData(Ending.Cleared)]
    [InlineData(Ending.WastedWithSkip)]
    public void Nothing_of_the_fight_shows_through_the_screen_but_the_totals(Ending ending)
    {
        using var floor = End(ending);
        var screen = floor.game.levelProgressStatusPanel!.transform;
        var totals = Totals.Select(name => floor.Ui<RectTransform>(name).transform).ToArray();
        var items = new List<UIDrawItem>();
        UISystem.For(floor.host.World).CollectDrawList(items);

        // Fully transparent items don't count as visible. Names are kept so that a failure lists
        // what shows through.
        var through = items.Where(i => i.Alpha > 0f && !Under(i.Graphic.transform, [screen, .. totals])).Select(i => i.Graphic.name).ToList();
        Assert.Empty(through);
        // These two must be inactive, not merely transparent, which the draw list alone would
        // accept.
        Assert.False(floor.game.reloadBtn!.ActiveInHierarchy || floor.host.Find("Crosshair") is not null);
    }

    [Fact]
    public void Each_reward_shows_one_figure()
    {
        using var floor = End(Ending.Cleared);
        // The text used for the cash animation is also set to 600, so it must be inactive or
        // disabled by now or Single would find two.
        var figures = floor.host.World.FindObjects<Text>().Where(t => t.IsActiveAndEnabled && t.text == "600").ToList();

        Assert.Equal("Cash Earned Text", Assert.Single(figures).name);
    }

    /// <summary>
    /// Walks up from t and counts t itself, so a root is under itself.
    /// </summary>
    static bool Under(Transform t, Transform[] roots)
    {
        for (var at = t; at is not null; at = at.parent)
            if (roots.Contains(at)) return true;
        return false;
    }
}
