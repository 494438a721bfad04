/*
 * Checks simulated touch: Tap, which presses a named button as a player would, and the raw pointer
 * calls below it. Menu builds a small canvas in the running host and records the frame of each
 * click, while Stick records pointer events as text. Objects are built after the host starts, and
 * a step follows before input is sent, so that the new layout and any deferred destroy have taken
 * effect.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Hosting;

namespace TowerSweep.Game.Tests.Hosting;

public class TapTests
{
    sealed class Menu
    {
        public readonly CanvasGroup panel;
        public readonly Button play;
        public readonly Image popup;
        /// <summary>
        /// Holds frame numbers rather than a count, so a test can check both how often and when the
        /// button was clicked.
        /// </summary>
        public readonly List<int> clickFrames = new();

        // Play sits low in the middle of the panel; an empty, hidden popup covers the whole canvas above it.
        public Menu()
        {
            var canvas = new GameObject("Menu Canvas").AddComponent<Canvas>();
            var panelRect = Stretched("Panel", canvas.transform);
            panel = panelRect.gameObject.AddComponent<CanvasGroup>();
            var playImage = new GameObject("Play Button", panelRect.transform).AddComponent<Image>();
            // Measured from the panel's centre: with a height of 120 the button spans -300 to
            // -180, inside a 1080-high canvas that ends at -540.
            playImage.rectTransform.anchoredPosition = new(0, -240);
            playImage.rectTransform.sizeDelta = new(400, 120);
            play = playImage.gameObject.AddComponent<Button>();
            play.onClick.AddPersistentListener(() => clickFrames.Add(Time.frameCount));
            new GameObject("Label", playImage.transform).AddComponent<Text>().text = "PLAY";
            // Created after the panel, so as a later sibling it lies on top and can take the tap
            // once it is active.
            popup = Stretched("Popup", canvas.transform).gameObject.AddComponent<Image>();
            popup.gameObject.SetActive(false);
        }

        /// <summary>
        /// Anchors at opposite corners with a zero sizeDelta make the rect exactly as large as its
        /// parent.
        /// </summary>
        static RectTransform Stretched(string name, Transform parent)
        {
            var rt = RectTransform.Create(name, parent);
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            return rt;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tap_clicks_a_visible_button_within_the_frame_it_steps(bool underSeeThroughPopup)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var menu = new Menu();
        if (underSeeThroughPopup)
        {
            menu.popup.gameObject.SetActive(true);
            // The popup still covers the button, but a group that does not block raycasts lets the
            // tap through.
            menu.popup.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        }
        host.Step();

        host.Tap("Play Button");

        // One entry equal to the current frame means a single click, handled in the frame that Tap
        // itself stepped.
        Assert.Equal([host.Frame], menu.clickFrames);
    }

    /// <summary>
    /// Each row spoils one condition for a press and gives the part of the message that explains
    /// it. Where an ancestor or another object is the cause, the message must name that object.
    /// </summary>
    [Theory]
    [InlineData("inactive", "is hidden: 'Panel' is not active")]
    [InlineData("faded", "is hidden: canvas group on 'Panel' has alpha 0")]
    [InlineData("button off", "is not interactable")]
    [InlineData("panel locked", "canvas group on 'Panel' is not interactable")]
    [InlineData("covered", "is covered by 'Popup'")]
    [InlineData("see-through", "canvas group on 'Panel' does not block raycasts")]
    [InlineData("off screen", "is off screen")]
    [InlineData("no button", "has no Button")]
    [InlineData("renamed", "does not exist")]
    public void Tap_refuses_a_button_a_player_could_not_press_and_says_why(string state, string reason)
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var menu = new Menu();
        switch (state)
        {
            case "inactive": menu.panel.gameObject.SetActive(false); break;
            case "faded": menu.panel.alpha = 0f; break;
            case "button off": menu.play.interactable = false; break;
            case "panel locked": menu.panel.interactable = false; break;
            case "covered": menu.popup.gameObject.SetActive(true); break;
            case "see-through": menu.panel.blocksRaycasts = false; break;
            // At -700 the button spans -760 to -640, wholly below the canvas edge at -540.
            case "off screen": menu.play.GetComponent<RectTransform>()!.anchoredPosition = new(0, -700); break;
            case "no button": EngineObject.Destroy(menu.play); break;
            case "renamed": menu.play.gameObject.Name = "Start Button"; break;
        }
        host.Step();
        // A refused tap must neither step a frame nor click, so the count is taken before the
        // attempt.
        int frame = host.Frame;

        var error = Assert.Throws<InvalidOperationException>(() => host.Tap("Play Button"));

        Assert.Contains("'Play Button'", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Equal(frame, host.Frame);
        Assert.Empty(menu.clickFrames);
    }

    /// <summary>
    /// Puts the frame number into each entry, so one list comparison checks order, timing and
    /// coordinates together.
    /// </summary>
    sealed class Stick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly List<string> seen = new();
        public void OnPointerDown(PointerEventData e) => seen.Add($"frame {Time.frameCount} down {e.position}");
        public void OnDrag(PointerEventData e) => seen.Add($"frame {Time.frameCount} drag {e.delta}");
        public void OnPointerUp(PointerEventData e) => seen.Add($"frame {Time.frameCount} up {e.position}");
    }

    [Fact]
    public void Pointer_events_in_canvas_coordinates_reach_the_UI_at_the_next_frame()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3, Scenes = BareFloors.Scenes });
        var area = new GameObject("Joystick Area", new GameObject("HUD").AddComponent<Canvas>().transform).AddComponent<Image>();
        // With both anchors in the corner, the position is in canvas coordinates. Centred on (480,
        // 540) with a size of 960 x 1080, the area covers the left half of the canvas.
        area.rectTransform.anchorMin = area.rectTransform.anchorMax = Vector2.Zero;
        area.rectTransform.anchoredPosition = new(480, 540);
        area.rectTransform.sizeDelta = new(960, 1080);
        var stick = area.gameObject.AddComponent<Stick>();
        host.Step();
        int f = host.Frame;

        host.PointerDown(new(300, 200));
        // Pointer calls are queued, so nothing arrives before the next step.
        Assert.Empty(stick.seen);
        host.Step();
        host.PointerDrag(new(340, 230));
        // This point is right of the area's edge at 960, yet the drag and release must still reach
        // the stick, because the press began on it.
        host.PointerDrag(new(1500, 230));
        host.PointerUp(new(1500, 230));
        host.Step();

        // Drag entries hold the move since the last point: (340, 230) - (300, 200) gives <40, 30>,
        // and 1500 - 340 gives 1160. Both drags and the release share a frame because they were
        // queued before the same step.
        Assert.Equal([$"frame {f + 1} down <300, 200>", $"frame {f + 2} drag <40, 30>", $"frame {f + 2} drag <1160, 0>", $"frame {f + 2} up <1500, 230>"], stick.seen);
        Assert.Equal(new Vector2(1920, 1080), host.Ui.CanvasSize);
    }
}
