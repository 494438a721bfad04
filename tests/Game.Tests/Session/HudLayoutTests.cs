/*
 * Starts whole floors on the test host, brings each to the moment under test and measures what the
 * UI would draw. The text check goes through Drawn, which reads the UI system's own draw list, so
 * a text added to the display later is checked without being named here. The other two tests look
 * up particular objects and compare their rectangles in canvas space.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Tests.Session;

/// <summary>What a player sees of the display in a 1280 × 720 window, the size the host's screen has.</summary>
public class HudLayoutTests
{
    /// <summary>Measured on the capitals: in the window's font they stand 0.73 of the font's size.</summary>
    const float SmallestCapitalPixels = 14f;
    /// <summary>
    /// Turns a font size into the height of a capital: at a scale of 1, size 20 gives 14.6 px and
    /// passes, size 19 gives 13.87 px and fails.
    /// </summary>
    const float CapitalShare = 0.73f;

    public enum Moment { Fighting, Reloading, Paused, Cleared, Wasted, OutOfEnergy }

    [Theory]
    [InlineData(Moment.Fighting)]
    [InlineData(Moment.Reloading)]
    [InlineData(Moment.Paused)]
    [InlineData(Moment.Cleared)]
    [InlineData(Moment.Wasted)]
    [InlineData(Moment.OutOfEnergy)]
    public void Every_text_on_show_stands_at_least_14_px_tall_and_nothing_is_cut_by_the_screen_s_edge(Moment moment)
    {
        // Energy is 0 for OutOfEnergy alone, so that its later tap on Restart cannot be paid for
        // and brings up the energy panel.
        using var floor = SessionFloor.Start(new SessionFloor.Setup { energy = moment == Moment.OutOfEnergy ? 0 : 5 }, "EEH");
        floor.PlayIntro();
        floor.host.Run(2.5);
        switch (moment)
        {
            case Moment.Reloading:
                floor.game.ReloadingProcessGO!.SetActive(true);
                floor.game.ReloadingTxtGO!.SetActive(true);
                break;
            case Moment.Paused:
                floor.host.Tap("Pause Button");
                break;
            case Moment.Cleared or Moment.Wasted or Moment.OutOfEnergy:
                floor.End(won: moment == Moment.Cleared);
                floor.host.Run(5);
                if (moment == Moment.OutOfEnergy) floor.host.Tap("Restart Button");
                break;
        }
        floor.host.Step();

        var ui = UISystem.For(floor.host.World);
        var screen = new Rect(Vector2.Zero, ui.CanvasSize);
        int texts = 0;
        foreach (var (graphic, at) in Drawn(floor))
        {
            // A graphic wholly off the screen passes, as a parked panel does; one that straddles
            // the edge fails.
            Assert.True(Within(screen, at) || !at.Overlaps(screen), $"{graphic.name} reaches past the screen's edge: {at}");
            if (graphic is not Text { text.Length: > 0 } text) continue;
            // The two heights give the scale the transforms add, and ScaleFactor takes canvas
            // units to pixels: size 40 at a factor of 0.5, with no other scale, gives 40 × 0.73 ×
            // 0.5 = 14.6 px.
            float capitals = text.fontSize * CapitalShare * ui.ScaleFactor * at.height / text.rectTransform.rect.height;
            Assert.True(capitals >= SmallestCapitalPixels, $"'{text.text}' ({text.name}) stands {capitals:0.#} px tall");
            texts++;
        }
        // Keeps the loop from passing because nothing was drawn.
        Assert.True(texts >= 4, $"only {texts} texts on show");
    }

    // The slide's whole path: every frame of a full cycle, with the objective panel coming down at the same time.
    [Fact]
    public void The_sliding_objective_panels_never_pass_over_a_box_of_the_display()
    {
        using var floor = SessionFloor.Start("EEH");
        floor.PlayIntro();
        floor.game.SetObjectivePanel(true, "Go and release the hostages");
        var sliding = new[] { floor.game.killenemyObjectivePanel!, RectTransform.Of(floor.game.objectivePanelGO!) };
        var boxes = new[] { "Kill Counter", "Health Container", "Companion Health Bar", "Cash Total", "XP Total", "Energy Total", "Pause Button" }
            .Select(name => floor.Ui<RectTransform>(name)).ToArray();

        // 480 frames are 8 s at 60 a second, longer than the 7 s of slide in, stay and slide out.
        // The check comes before the step, so the starting position counts too.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            foreach (var panel in sliding)
                foreach (var box in boxes)
                    Assert.False(panel.CanvasRect.Overlaps(box.CanvasRect), $"{panel.name} at y {panel.anchoredPosition.Y} covers {box.name}");
            floor.host.Step();
        }
        Assert.Equal(102f, floor.game.killenemyObjectivePanel!.anchoredPosition.Y);
    }

    // The fill's edge can stop anywhere along the bar, so the number keeps off the whole of it.
    [Fact]
    public void The_health_number_stands_beside_its_bar_not_on_it()
    {
        using var floor = SessionFloor.Start("E");
        floor.host.Step();

        var number = floor.game.healthAmountText!.rectTransform.CanvasRect;
        var bar = floor.game.healthFiller!.rectTransform.CanvasRect;
        Assert.False(number.Overlaps(bar), $"the number {number} sits on the bar {bar}");
    }

    static IEnumerable<(Graphic graphic, Rect at)> Drawn(SessionFloor floor)
    {
        var items = new List<UIDrawItem>();
        UISystem.For(floor.host.World).CollectDrawList(items);
        return items.Where(i => i.Alpha > 0f).Select(i => (i.Graphic, i.Graphic.rectTransform.CanvasRect));
    }

    /// <summary>
    /// Half a unit of slack absorbs rounding: against a right edge of 1000, 1000.4 is inside and
    /// 1000.6 is not.
    /// </summary>
    static bool Within(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
