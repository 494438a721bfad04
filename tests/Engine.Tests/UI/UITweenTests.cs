/*
 * Runs UI tweens with the game clock stopped to tell real-time tweens from game-time ones.
 */
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;

namespace TowerSweep.Engine.Tests.UI;

public class UITweenTests : EngineFixture
{
    [Fact]
    public void Real_clock_fade_and_slide_finish_while_the_game_clock_is_stopped()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.transform);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var image = panel.gameObject.AddComponent<Image>();
        Time.timeScale = 0f;

        // SetUpdate(true) puts a tween on the real clock, so both of these end within the 0.6
        // seconds run.
        group.FadeTo(0f, 0.5f).SetUpdate(true);
        panel.AnchorMoveTo(new Vector2(0, -135), 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        image.FadeTo(0.2f, 0.5f);
        Run(0.6);

        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Vector2(0, -135), panel.anchoredPosition);
        Assert.Equal(1f, image.color.a);
        // The image's tween hasn't advanced but is still alive, so Kill finds one.
        Assert.Equal(1, Tweens.Kill(image));
    }
}
