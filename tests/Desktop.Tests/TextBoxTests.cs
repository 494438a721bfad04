/*
 * Checks that a text box measured inside a shrunk or enlarged panel is the resting box scaled as a
 * whole. Each case gets a fresh World: the constructor retires any current one, resets the engine
 * assembly's class state and only then builds its own, which Dispose retires.
 */
using TowerSweep.Desktop.Ui;
using TowerSweep.Engine;
using TowerSweep.Engine.UI;

namespace TowerSweep.Desktop.Tests;

public class TextBoxTests : IDisposable
{
    readonly World world;

    public TextBoxTests()
    {
        World.Current?.Retire();
        ClassState.Reset(typeof(World).Assembly);
        world = new World();
    }

    public void Dispose() => world.Retire();

    // A panel popping in scales from nearly nothing; its text must shrink as a whole, not wrap letter by letter.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.4f)]
    [InlineData(1.3f)]
    public void Text_in_a_scaled_panel_keeps_the_box_to_font_ratio_it_has_at_rest(float panelScale)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", canvas.transform);
        var label = RectTransform.Create("Label", panel.transform);
        label.sizeDelta = new Vector2(520, 60);
        var text = label.gameObject.AddComponent<Text>();
        text.text = "Hostages rescued";
        text.fontSize = 40;
        var space = new WindowSpace(2f / 3f, 720);

        var rest = TextBox.Of(text, space);
        panel.transform.LocalScale = new Vector3(panelScale, panelScale, 1f);
        var scaled = TextBox.Of(text, space);

        Assert.Equal(rest.EmPixels * panelScale, scaled.EmPixels, 3);
        // At 0.05 the em and the width must both fall to a twentieth, so their quotient stays put;
        // a width that scaled differently would change where lines wrap.
        Assert.Equal(rest.Size.X / rest.EmPixels, scaled.Size.X / scaled.EmPixels, 3);
    }
}
